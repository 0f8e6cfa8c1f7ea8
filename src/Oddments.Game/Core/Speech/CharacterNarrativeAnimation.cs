namespace Oddments.Core.Speech;

/// <summary>A portrait figure, which serves one or more looks and stands at the left or the right of a speech.</summary>
public sealed class CharacterNarrativeAnimation : Component
{
    public required CharacterSkin[] _skins;

    /// <summary>The rig's skin for each of <see cref="_skins"/>.</summary>
    public required string[] _animSkinNames;
    public required Rig _charAnim;
    public required Node rtr;
    public required Node leftPos;
    public required Node rightPos;
    public string idleAnimName = "idle";
    public string speakingAnimName = "talk";

    public IReadOnlyList<CharacterSkin> Skins => _skins;

    public void PlayIdleAnim(bool isLeft) => Play(idleAnimName, isLeft);

    public void PlaySpeakAnim(bool isLeft) => Play(speakingAnimName, isLeft);

    public void PlaceAnimToLeft(bool isLeft)
    {
        var place = isLeft ? leftPos : rightPos;
        rtr.LocalScale = place.LocalScale;
        rtr.LocalPosition = place.LocalPosition;
    }

    public string GetSkinName(CharacterSkin skin) => _animSkinNames[Math.Max(0, Array.IndexOf(_skins, skin))];

    public void ApplySkin(CharacterSkin skin) => _charAnim.Skin = GetSkinName(skin);

    private void Play(string animation, bool isLeft)
    {
        Node.SetActive(true);
        _charAnim.Play(animation, loop: true);
        PlaceAnimToLeft(isLeft);
    }
}
