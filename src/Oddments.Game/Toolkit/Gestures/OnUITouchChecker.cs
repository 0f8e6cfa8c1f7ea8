namespace Oddments.Toolkit.Gestures;

/// <summary>Tells scene objects whether the interface is in the pointer's way.</summary>
public static class OnUITouchChecker
{
    public static bool IsPointerOverUIObject() => Pointer.IsOverInterface;
}
