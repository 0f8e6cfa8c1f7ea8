namespace Oddments.Toolkit.Items;

/// <summary>
/// Marks words that a component says on a refusal's card once the game runs, rather than through its template, so
/// that their fit on the card is checked in every language all the same.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RemarkAttribute : Attribute;
