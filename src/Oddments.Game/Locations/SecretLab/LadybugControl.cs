/*
 * Counts hammer placements in placeCount and runs PullNail for the first and the second; later
 * ones only raise the count. PullNail starts its tweens and returns at once, so the second
 * placement enables the ladybug and raises OnSignFreed while the nail is still coming out. The
 * dragged hammer is reset when each pull ends.
 */
namespace Oddments.Locations.SecretLab;

/// <summary>The hammer pulls one nail at each use; with the second the sign falls off the ladybug's hollow.</summary>
public sealed class LadybugControl : Component
{
    private const float SignDrop = 3;
    private const float NailDrop = 2;

    public required ItemDefClick ladybug;

    /// <summary>Does the pulling, while the one that the player drags is hidden.</summary>
    public required Node hammer;
    public required ItemDefDrag hammerDrag;
    public required Node nail_1;
    public required Node nail_2;

    /// <summary>The sign.</summary>
    public required Node title;
    public required Vector2 hammerNail_1_pos;
    public required Vector2 hammerNail_2_pos;
    public required Vector2 hammerEndPos;
    public float dur = 1;
    public float nailMoveSpeed = 3;
    public required SoundInfo nailPullSound;
    public SceneEvent OnSignFreed = new();

    private int placeCount;

    public void OnHammerPlaced()
    {
        if (placeCount == 0)
            PullNail(hammerNail_1_pos, nail_1, isDecoyAfter: false);
        else if (placeCount == 1)
        {
            PullNail(hammerNail_2_pos, nail_2, isDecoyAfter: true);
            ladybug.EnableInteraction(true);
            // The sign starts to fall after 0.5 s, while the pull, with dur at 1, runs from 0.3 s
            // to 1.3 s.
            title.MoveLocalY(title.LocalPosition.Y - SignDrop, nailMoveSpeed).AtSpeed().After(0.5f).Eased(Ease.InQuad);
            OnSignFreed.Raise();
        }
        placeCount++;
    }

    private void PullNail(Vector2 start, Node nail, bool isDecoyAfter)
    {
        var (nailSprite, hammerSprite) = (nail.Get<SpriteRenderer>(), hammer.Get<SpriteRenderer>());
        (nailSprite.SortingLayer, nailSprite.SortingOrder) = (hammerSprite.SortingLayer, hammerSprite.SortingOrder + 1);
        hammer.SetActive(true).LocalPosition = start.WithZ(0);
        // Attached only once the hammer stands at its start, so that the pull carries the nail but
        // the jump to the start does not.
        nail.SetParent(hammer);
        SoundManager.PlaySound(nailPullSound);
        hammer
            .MoveLocal(hammerEndPos, dur)
            .After(0.3f)
            .Eased(Ease.InQuart)
            .Then(() =>
            {
                // Detached before the hammer is hidden, or the nail would vanish with it instead
                // of falling.
                nail.SetParent(hammer.Parent);
                nail.MoveLocalY(nail.Position.Y - NailDrop, nailMoveSpeed)
                    .AtSpeed()
                    .Eased(Ease.InQuad)
                    .Then(() => nail.SetActive(false));
                hammerDrag.ReinitAtOriginPos();
                hammerDrag.isDecoy = isDecoyAfter;
                hammer.SetActive(false);
            });
    }
}
