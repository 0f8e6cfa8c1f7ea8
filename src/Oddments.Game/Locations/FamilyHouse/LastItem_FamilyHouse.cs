/*
 * Plays the house's backpack scene as a routine when activated, and completes the clue only once
 * that scene has ended.
 */
namespace Oddments.Locations.FamilyHouse;

/// <summary>Dad's present.</summary>
public sealed class LastItem_FamilyHouse : ItemClue
{
    public override void Activate()
    {
        Log.Info("TUT__ ACTIVATE");
        StartRoutine(HandOverBackpack());
    }

    private IEnumerator HandOverBackpack()
    {
        yield return ((LocFamilyHouse)location).ShowFatherTextForBackpack();
        CompleteClue(true);
    }
}
