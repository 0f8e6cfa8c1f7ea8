/*
 * Keeps the state of a slide projector: whether its slot is open, and which photo it holds. The
 * handlers for placed photos go through Place, which records the new photo and puts the former one
 * on the floor, and the two button handlers read that record to choose an animation. The class
 * subscribes to no events, so whoever builds it must connect the photos and buttons to these
 * handlers.
 */
namespace Oddments.Locations.NightGuests;

public enum PhotoType
{
    /// <summary>
    /// Zero, so a PhotoType left at its default reads as no photo.
    /// </summary>
    EMPTY = 0,
    PHOTO_NEAR_BAG = 1,
    PHOTO_UNDER_THE_PILLOW = 2,
    PHOTO_BEHIND_THE_PLANT = 3,
}

/// <summary>
/// The slide projector. A tap opens or shuts its slot; a photo goes in only while the slot is open, and pushes out the
/// one before it onto the floor. The sun button throws the photo inside onto the screen; the one from behind the plant
/// is the photograph she was looking for, and the projector is done with.
/// </summary>
public sealed class ClockControl : Component
{
    public required ItemDefDrag _photoNearTheBag;
    public required ItemDefDrag _photoUnderThePillow;
    public required ItemDefDrag _photoBehindThePlant;
    public required SkeletalAnimationUtility _photo1;
    public required SkeletalAnimationUtility _photo2;
    public required SkeletalAnimationUtility _photo3;
    public required SoundPlayActionUtility _projectorSound;
    public bool _isOpened;
    public PhotoType _currPhotoType = PhotoType.EMPTY;
    public required ItemDefClick _openProjector;
    public required ItemDefClick _closeProjector;
    public required ItemDefDrag _photoOnTheFloor1;
    public required ItemDefDrag _photoOnTheFloor2;
    public required ItemDefDrag _photoOnTheFloor3;
    public required SkeletalAnimationUtility _openEmpty;
    public required SkeletalAnimationUtility _openWithCardRed;
    public required SkeletalAnimationUtility _openWithCardGreen;
    public required HintStepTracker _hintStep;

    private IEnumerable<ItemDefDrag> Photos =>
        [
            _photoNearTheBag,
            _photoUnderThePillow,
            _photoBehindThePlant,
            _photoOnTheFloor1,
            _photoOnTheFloor2,
            _photoOnTheFloor3,
        ];

    protected override void Start() => MakeDecoys();

    /// <summary>
    /// Flips the slot and passes the new state to all six photos: from the initial false, the first
    /// click gives true, and MakeDecoy receives false.
    /// </summary>
    public void ProjectorIsClicked()
    {
        _isOpened = !_isOpened;
        MakeDecoys();
    }

    public void PhotoNearTheBagIsPlaced() => Place(PhotoType.PHOTO_NEAR_BAG);

    public void PhotoUndrThePillowIsPlaced() => Place(PhotoType.PHOTO_UNDER_THE_PILLOW);

    public void PhotoBehindThePlantIsPlaced() => Place(PhotoType.PHOTO_BEHIND_THE_PLANT);

    public void OpenButtonClicked()
    {
        switch (_currPhotoType)
        {
            case PhotoType.EMPTY:
                _openEmpty.PlayAnimation();
                break;
            case PhotoType.PHOTO_NEAR_BAG:
                _openWithCardGreen.PlayAnimation();
                break;
            case PhotoType.PHOTO_UNDER_THE_PILLOW:
                _openWithCardRed.PlayAnimation();
                break;
        }
    }

    /// <summary>
    /// With EMPTY no case matches: the sound is heard and the screen is left as it was.
    /// </summary>
    public void CloseButtonClicked()
    {
        _projectorSound.PlayClip();
        switch (_currPhotoType)
        {
            case PhotoType.PHOTO_NEAR_BAG:
                _photo1.PlayAnimation();
                break;
            case PhotoType.PHOTO_UNDER_THE_PILLOW:
                _photo2.PlayAnimation();
                break;
            case PhotoType.PHOTO_BEHIND_THE_PLANT:
                _photo3.PlayAnimation();
                _openProjector.EnableInteraction(false);
                _closeProjector.EnableInteraction(false);
                _hintStep.CompleteStep();
                break;
        }
    }

    private void MakeDecoys()
    {
        foreach (var photo in Photos)
            photo.MakeDecoy(!_isOpened);
    }

    private void Place(PhotoType photo)
    {
        // An empty slot, or the same photo coming back, pushes nothing out. With PHOTO_NEAR_BAG
        // inside, placing PHOTO_UNDER_THE_PILLOW puts _photoOnTheFloor1 on the floor.
        if (_currPhotoType != PhotoType.EMPTY && _currPhotoType != photo)
        {
            var pushedOut = FloorCopy(_currPhotoType);
            pushedOut.Node.SetActive(true);
            // The copy may have been dragged to the slot in an earlier round, so it is sent back
            // to its own spot.
            pushedOut.MoveBackToOriginalPosition();
        }
        // Written last, because the push-out above needs the former value.
        _currPhotoType = photo;
    }

    /// <summary>
    /// The discard case serves PHOTO_BEHIND_THE_PLANT; Place rules out EMPTY before it calls.
    /// </summary>
    private ItemDefDrag FloorCopy(PhotoType photo) =>
        photo switch
        {
            PhotoType.PHOTO_NEAR_BAG => _photoOnTheFloor1,
            PhotoType.PHOTO_UNDER_THE_PILLOW => _photoOnTheFloor2,
            _ => _photoOnTheFloor3,
        };
}
