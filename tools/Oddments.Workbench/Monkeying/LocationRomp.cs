namespace Oddments.Workbench.Monkeying;

/// <summary>
/// Several visits to a location. On each the walkthrough leads a little further in, to the middle of a mini-game or a
/// cut scene as chance has it, and the monkey takes over. At last the walkthrough must finish from what was saved.
/// </summary>
public sealed class LocationRomp(LocationTemplate template, Walkthrough walkthrough, int seed) : Romp(seed)
{
    private const int Visits = 5;
    private const int MovesPerVisit = 70;
    private const float LongestLead = 10;

    public override void Run()
    {
        for (var visit = 0; visit < Visits; visit++)
        {
            var location = Enter();
            if (visit > 0)
                Lead(location, share: (visit + Random.NextSingle() - 1) / (Visits - 2));
            for (var move = 0; (move < MovesPerVisit || Audit.IsWaiting) && Session.Location == location; move++)
                Monkey.Move(Session);

            // What the last moves set going may still go wrong.
            Session.Player.Wait(4);
        }

        Enter();
        new Playthrough(Session, walkthrough).Finish();
        if (!DataManager.IsLocationCompleted(template.LocName))
            throw new PlayException("The location's completion was not saved.");
    }

    private Location Enter()
    {
        Restart(template.LocName);
        Monkey.Moves.Add("quit and come back");
        SoundManager.shared.SetVoiceOverOn(Random.Next(2) == 0);
        return Session.Start(template);
    }

    /// <summary>Follows the walkthrough until a share of the findables is found, and for some seconds more.</summary>
    private void Lead(Location location, float share)
    {
        Monkey.Moves.Add("follow the walkthrough");
        var wanted = Math.Min((int)(share * location.Findables.Count), location.Findables.Count);
        var secondsLeft = LongestLead * Random.NextSingle();
        Session.Stepped += HandOverWhenFarEnough;
        try
        {
            new Playthrough(Session, walkthrough).Finish();
        }
        catch (HandOver)
        {
            Session.World.Host.Input.ReleaseAll();
        }
        Session.Stepped -= HandOverWhenFarEnough;

        void HandOverWhenFarEnough()
        {
            var found = location.Findables.Count(findable => findable.IsCurrentlyFound);

            // The last find is kept for the last visit, or the others would all be spent on the clue.
            var isTooFar = share < 1 && found >= location.Findables.Count - 1 && found > wanted;
            if (isTooFar || found >= wanted && (secondsLeft -= Time.FrameLength) <= 0)
                throw new HandOver();
        }
    }

    private sealed class HandOver : Exception;
}
