namespace Oddments.Core.Speech;

/// <summary>The looks of a location's narrator.</summary>
public enum CharacterSkin
{
    Zidoz_default,
    Sheriff,
    SheriffGrandfather,
    ZidozDisguised,
}
