/*
 * Runs the picture test from the taps on the ink blots to the win. Start hooks the finished action
 * of each card to Picked, which toggles the card, keeps the held ones in a two-slot array with a
 * count beside it, and hands a full pair to Test. The array, the count and the cards' IsSelected
 * have to change together, because the glows and the judging read them. Skip fills the same state
 * with the correct cards and goes straight to Win.
 */
namespace Oddments.Locations.Psycho;

/// <summary>
/// The picture test: two of the ink blots are the answers the doctor ticked. A pair is judged as soon as it is picked;
/// a wrong pair shows the cross until the next pair or a restart.
/// </summary>
public sealed class RorschachTestControl : Component
{
    public const float ReenableDelay = 0.1f;
    public const float WrongFadeSeconds = 1;

    public required MiniGame _miniGame;
    public required RorschachTestPicture[] _pictures;
    public required SpriteRenderer[] _pictureGlows;
    public required SpriteRenderer _wrongSymbol;
    public AudioClip? _wrongSound;
    public RorschachTestPicture?[] _currentSelectedPictures = new RorschachTestPicture?[2];
    public int _seletedPictures;

    protected override void Start()
    {
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
        foreach (var picture in _pictures)
        {
            var tapped = picture;
            picture.OnActionFinishedCallback += () => Picked(tapped);
        }
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Psycho>().RorschachTestMiniGame.ConvertToNarrative()
        );
    }

    /// <summary>
    /// The cards go off at once, so no further tap comes in while this one is handled. They come
    /// back on after a short delay if fewer than two are held; after a wrong pair it is Restart
    /// that brings them back.
    /// </summary>
    public void Picked(RorschachTestPicture picture)
    {
        EnablePictures(false);
        picture.IsSelected = !picture.IsSelected;
        // The count is also the next free slot: the first pick goes to 0, the second to 1. A card
        // can be let go only while it is the single one held, so stepping back from 1 to 0 clears
        // its own slot.
        if (picture.IsSelected)
            _currentSelectedPictures[_seletedPictures++] = picture;
        else
            _currentSelectedPictures[--_seletedPictures] = null;
        RefreshGlows();
        if (_seletedPictures == 2)
            Test();
        else
            EnablePicturesSoon();
    }

    public void Restart()
    {
        _wrongSymbol.Node.SetActive(false);
        foreach (var pick in _currentSelectedPictures)
            pick?.IsSelected = false;
        _seletedPictures = 0;
        _currentSelectedPictures = new RorschachTestPicture?[2];
        RefreshGlows();
        EnablePicturesSoon();
    }

    public void Skip()
    {
        _currentSelectedPictures = new RorschachTestPicture?[2];
        _seletedPictures = 0;
        foreach (var picture in _pictures)
        {
            // No more than two cards may be marked correct, as a third would be written past the
            // end of the array.
            picture.IsSelected = picture.IsCorrect;
            if (picture.IsCorrect)
                _currentSelectedPictures[_seletedPictures++] = picture;
        }
        RefreshGlows();
        Win();
    }

    private void Test()
    {
        if (Array.TrueForAll(_currentSelectedPictures, pick => pick is { IsCorrect: true }))
        {
            Win();
            return;
        }
        // The cross is made transparent before it is shown, so that the fade starts from nothing.
        _wrongSymbol.Node.SetActive(false);
        _wrongSymbol.Color = Color.White.WithAlpha(0);
        _wrongSymbol.Node.SetActive(true);
        _wrongSymbol.FadeTo(1, WrongFadeSeconds);
        SoundManager.PlaySound(_wrongSound, 1);
    }

    private void Win()
    {
        foreach (var picture in _pictures)
        {
            picture.disableInteractionAtFinish = true;
            picture.EnableInteraction(false);
        }
        _wrongSymbol.Node.SetActive(false);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private void RefreshGlows()
    {
        foreach (var glow in _pictureGlows)
            glow.Node.SetActive(false);
        for (var i = 0; i < _seletedPictures; i++)
        {
            var glow = _pictureGlows[i];
            // The glow moves onto the card but keeps its own depth.
            glow.Node.Position = _currentSelectedPictures[i]!.Node.Position.WithZ(glow.Node.Position.Z);
            glow.Node.SetActive(true);
        }
    }

    // An earlier pick's or restart's delay may come due once a pair is held or the game is won: the cards stay off then,
    // or a third pick would overflow the pair.
    private void EnablePicturesSoon() =>
        Tween
            .Delay(this, ReenableDelay)
            .Then(() =>
            {
                if (_seletedPictures < 2 && !_miniGame.IsSolved)
                    EnablePictures(true);
            });

    private void EnablePictures(bool enable)
    {
        foreach (var picture in _pictures)
            picture.EnableInteraction(enable);
    }
}
