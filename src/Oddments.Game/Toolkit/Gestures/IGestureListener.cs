namespace Oddments.Toolkit.Gestures;

public enum SwipeDirection
{
    up,
    down,
    right,
    left,
}

/// <summary>What a <see cref="GestureDetector"/> reports. Points are in the world, at z = 0.</summary>
public interface IGestureListener
{
    void TouchDown();

    /// <summary>Straight after the plain <see cref="TouchDown()"/>.</summary>
    void TouchDown(Vector3 mousePos);

    void TouchUp(bool isDragged);

    /// <summary>After the release of a press that never became a drag, however long it was held.</summary>
    void clicked();

    /// <summary>Straight after the second <see cref="clicked"/> of a quick pair.</summary>
    void doubleClicked();

    void Dragged(Vector3 mouseWorldPos);

    /// <summary>After the release of a quick drag.</summary>
    void Swiped(SwipeDirection dir);

    /// <summary>
    /// The same, with the stroke that made it: a listener that moves only some ways takes the nearest of them for it.
    /// </summary>
    void Swiped(Vector2 stroke) => Swiped(GestureDetector.DirectionOf(stroke));

    /// <summary>After the release of a drag too short and slow to be a swipe.</summary>
    void StrokedShort();
}
