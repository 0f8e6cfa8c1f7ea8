namespace Oddments.Core.Utilities;

/// <summary>A range, or the two ends of a motion.</summary>
public record struct FromTo<T>(T From, T To);
