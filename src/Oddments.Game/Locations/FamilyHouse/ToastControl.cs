namespace Oddments.Locations.FamilyHouse;

/// <summary>Lowers the bread into the toaster, browns it and pops it up as toast.</summary>
public sealed class ToastControl : Component
{
    private const float BrowningTime = 2.9f;

    public required SpriteRenderer toastMoveWhite;
    public required ItemDefClick toastFindable;

    /// <summary>The local height of a slice that stands out of the slot.</summary>
    public required float startPos;

    /// <summary>The local height of a slice inside the toaster.</summary>
    public required float endPos;
    public required SoundInfo toastReadySound;
    public SceneEvent OnToastPrepared = new();
    public SceneEvent OnToastMovedDown = new();

    public void OnBreadPlaced() => StartRoutine(PrepareBread());

    protected override void Start()
    {
        toastMoveWhite.Node.SetActive(false);
        toastFindable.Node.SetActive(false);
        toastMoveWhite.Color = Color.White;
        toastFindable.sr.Color = Color.White.WithAlpha(0);
    }

    private static void PutAt(Node slice, float height) => slice.LocalPosition = new(slice.LocalPosition.X, height, 0);

    private IEnumerator PrepareBread()
    {
        PutAt(toastMoveWhite.Node.SetActive(true), startPos);
        toastFindable.Node.SetActive(true);
        yield return Wait.Seconds(0.3f);
        yield return toastMoveWhite.Node.MoveLocalY(endPos, 1);
        OnToastMovedDown.Raise();

        toastMoveWhite.FadeTo(0, BrowningTime).Eased(Ease.Linear);
        PutAt(toastFindable.Node, endPos);
        yield return toastFindable.sr.FadeTo(1, BrowningTime).Eased(Ease.Linear);

        PutAt(toastFindable.Node, startPos);
        toastFindable.EnableInteraction(true);
        SoundManager.PlaySound(toastReadySound);
        OnToastPrepared.Raise();
    }
}
