/*
 * Swings the pick at the boulder and then breaks it open. OnPickPlaced runs a turn and a move side
 * by side; the move's callbacks call Hit on the downward swings and Split at the end. Hit, Split
 * and RestoreSplit pair rocks with rocksTarget by index, and whatever lies beyond the shorter
 * array is skipped.
 */
namespace Oddments.Locations.Meteorite;

/// <summary>Three blows of the pick split a boulder and free the stone inside.</summary>
public sealed class StoneControl : Component
{
    /// <summary>
    /// Odd, so that the last swing is a blow: down, up, down, up, down.
    /// </summary>
    private const int Swings = 5;
    private const float ShiftPerHit = 0.02f;
    private const float LeastDistance = 0.00001f;

    public required ItemDefClick stone;
    public required Node pickToHit;
    public required Vector2 startPos;
    public required Vector2 endPos;
    public required Node[] rocks;
    public required Node[] rocksTarget;
    public required float startRot;
    public required float endRot;

    /// <summary>Seconds for each swing, down or up.</summary>
    public required float dur;
    public required SoundInfo rockSound;

    public void OnPickPlaced()
    {
        pickToHit.LocalPosition = startPos.WithZ(0);
        pickToHit.LocalRotation = startRot;
        pickToHit.SetActive(true);

        var swing = 0;
        // Same time, ease and count as the move below, so turn and travel stay together.
        pickToHit.RotateLocal(endRot, dur).Eased(Ease.InCubic).Yoyo(Swings);
        pickToHit
            .MoveLocal(endPos, dur)
            .Eased(Ease.InCubic)
            .Yoyo(Swings)
            .OnLoop(() =>
            {
                // Even counts end a downward swing: 0, 2 and 4 strike, while 1 and 3 are the way
                // back up.
                if (swing++ % 2 == 0)
                    Hit();
            })
            .Then(Split);
    }

    public void RestoreSplit()
    {
        foreach (var (rock, target) in rocks.Zip(rocksTarget))
            rock.Position = target.Position;
    }

    private void Hit()
    {
        foreach (var (rock, target) in rocks.Zip(rocksTarget))
        {
            var way = target.Position - rock.Position;
            // A rock already at its target has no direction to go, and normalizing a zero vector
            // would give NaN.
            if (way.Length() >= LeastDistance)
                rock.Position += Vector3.Normalize(way) * ShiftPerHit;
        }
        SoundManager.PlaySound(rockSound);
    }

    private void Split()
    {
        foreach (var (rock, target) in rocks.Zip(rocksTarget))
            rock.MoveTo(target.Position, 0.5f).Eased(Ease.InQuad);
        stone.EnableInteraction(true);
        pickToHit.SetActive(false);
    }
}
