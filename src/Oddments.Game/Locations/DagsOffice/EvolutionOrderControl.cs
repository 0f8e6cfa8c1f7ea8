namespace Oddments.Locations.DagsOffice;

/// <summary>One drum of the safe: the picture it shows, and the item that slides it.</summary>
public sealed class EvolutionSlot
{
    public required SpriteRenderer Srs;
    public required ItemDefSwipe Swipe;
    public int CurrentIndex;
    public int InitialIndex;

    public void MoveTo(float yPos, float duration, Action? onComplete = null) =>
        Swipe.Node.MoveLocalY(yPos, duration).Then(onComplete);

    public void MovToOriginFrom(float fromPos, float duration, Action? onComplete = null)
    {
        Swipe.Node.LocalPosition = Swipe.Node.LocalPosition.WithY(fromPos);
        Swipe.Node.MoveLocalY(Swipe.originLocPos.Y, duration).Then(onComplete);
    }
}

/// <summary>A safe that opens when its drums show the pictures of the caretaker's line in order.</summary>
public sealed class EvolutionOrderControl : Component
{
    private const float RevealTime = 2.5f;
    private const float SlideTime = 0.2f;

    /// <summary>Picture i belongs in drum i.</summary>
    public required Sprite[] _sprites;
    public required EvolutionSlot[] _slots;
    public required SpriteRenderer _tanagramBg;
    public required Node _openedDoor;
    public required MiniGameUI _miniGameUI;
    public required AudioClip _winSound;

    /// <summary>From: where a picture leaves on a swipe up, and enters on a swipe down. To: the other way.</summary>
    public required FromTo<float> _slotsMoveY;
    public required AudioClip _swipeSound;
    public required AudioClip _drawerSound;
    public required ItemDefClick _blackBg;
    public required MiniGame _miniGame;

    private bool _isMinigameDialogShown;

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_DagsOffice>().SafeMinigame.ConvertToNarrative()
        );
    }

    public void RegisterSlotSwipe(EvolutionSlot slot, SwipeDirection direction)
    {
        if (direction is not (SwipeDirection.up or SwipeDirection.down))
            return;
        var (outY, backFromY, step) =
            direction == SwipeDirection.up
                ? (_slotsMoveY.From, _slotsMoveY.To, 1)
                : (_slotsMoveY.To, _slotsMoveY.From, -1);

        SoundManager.PlaySound(_swipeSound);
        slot.MoveTo(
            outY,
            SlideTime,
            () =>
            {
                EnableSlotsInteraction(false);
                slot.CurrentIndex = (slot.CurrentIndex + step + _sprites.Length) % _sprites.Length;
                slot.Srs.Sprite = _sprites[slot.CurrentIndex];
                slot.MovToOriginFrom(backFromY, SlideTime, CheckForWin);
            }
        );
    }

    public void CheckForWin()
    {
        for (var i = 0; i < _slots.Length; i++)
            if (_slots[i].CurrentIndex != i)
            {
                EnableSlotsInteraction(true);
                return;
            }
        Win();
    }

    public void EnableSlotsInteraction(bool enable)
    {
        foreach (var slot in _slots)
            slot.Swipe.EnableInteraction(enable);
    }

    public void Win()
    {
        // Solved from here on, so that the skip is withdrawn and the safe cannot be closed on its reveal.
        if (!_miniGame.MarkSolved())
            return;
        _blackBg.EnableInteraction(false);
        StartRoutine(Reveal());
    }

    public void Restart()
    {
        foreach (var slot in _slots)
        {
            slot.CurrentIndex = slot.InitialIndex;
            slot.Srs.Sprite = _sprites[slot.InitialIndex];
        }
    }

    public void Skip()
    {
        _miniGameUI.EnableInteraction(false);
        EnableSlotsInteraction(false);
        for (var i = 0; i < _slots.Length; i++)
            _slots[i].Srs.Sprite = _sprites[i];
        Win();
    }

    protected override void Start()
    {
        foreach (var slot in _slots)
        {
            slot.Swipe.OnSwiped += direction => RegisterSlotSwipe(slot, direction);
            slot.InitialIndex = slot.CurrentIndex;
        }
        _miniGameUI.OnRestartClicked += Restart;
        _miniGameUI.OnSkipClicked += Skip;
    }

    private IEnumerator Reveal()
    {
        _tanagramBg.Node.SetActive(true);
        SoundManager.PlaySound(_winSound);
        var material = _tanagramBg.Material!;
        for (var elapsed = 0f; elapsed <= RevealTime; elapsed += Time.Delta)
        {
            material.SetFloat("_P", elapsed / RevealTime);
            yield return null;
        }

        // The controller sits on the drums, which go with it; the frame, outside, hears of the win.
        Node.SetActive(false);
        _openedDoor.SetActive(true);
        SoundManager.PlaySound(_drawerSound);
        _miniGame.CompleteMiniGame();
    }
}
