namespace Oddments.Core.Intro;

/// <summary>Names the intro's figures and its cover in one place.</summary>
public sealed class StartCutSceneControl : Component
{
    public required Rig _zidozFront;
    public required Rig _zidozBack;
    public required Renderer _blackScreen;
}
