/*
 * Keeps the cook's pose in two forms that must agree: CurrentState, which ConsoleGameControl
 * compares with the pose a chute asks for, and the sprite the player sees. Stand and Sit change
 * both in one call, and the left and right shorthands only choose the direction.
 */
namespace Oddments.Locations.BrannsBathroom;

/// <summary>The little cook on the screen. The drawing faces left; facing right is the same drawing mirrored.</summary>
public sealed class ConsoleCharacter : Component
{
    public required SpriteRenderer _spriteRenderer;
    public required Sprite _standSprite;
    public required Sprite _sitSprite;
    public ConsoleCharacterState CurrentState = ConsoleCharacterState.StandLeft;

    public void Stand(int direction)
    {
        CurrentState = direction == -1 ? ConsoleCharacterState.StandLeft : ConsoleCharacterState.StandRight;
        Show(_standSprite, direction);
    }

    public void Sit(int direction)
    {
        CurrentState = direction == -1 ? ConsoleCharacterState.SitLeft : ConsoleCharacterState.SitRight;
        Show(_sitSprite, direction);
    }

    public void StandLeft() => Stand(-1);

    public void StandRight() => Stand(1);

    public void SitLeft() => Sit(-1);

    public void SitRight() => Sit(1);

    public void ResetCharacter() => StandLeft();

    private void Show(Sprite sprite, int direction)
    {
        _spriteRenderer.Sprite = sprite;
        // Only -1 counts as left; with 1, the X scale of -1 mirrors the drawing.
        Node.LocalScale = new Vector3(direction == -1 ? 1 : -1, 1, 1);
    }
}
