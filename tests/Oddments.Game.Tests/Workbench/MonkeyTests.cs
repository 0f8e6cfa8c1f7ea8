/*
 * Tests the monkey, which makes seeded random moves in a location, along with the coin audit and
 * the argument checks of its command. The cellar takes a lever that does damage when used, and the
 * romp must end in an exception that names it; the attic must survive. The audit test works at a
 * lower level, with two sessions over one store.
 */
using Microsoft.Extensions.DependencyInjection;
using Oddments.Game.Tests.Fixtures;
using Oddments.Workbench.Commands;
using Oddments.Workbench.Monkeying;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Workbench;

public sealed class MonkeyTests
{
    /// <summary>
    /// Three kinds of damage: an exception, coins taken with nothing given for them, and a stored
    /// flag that shows only in the state of the jar.
    /// </summary>
    private static readonly Dictionary<string, Action<Location>> Levers = new()
    {
        ["throws"] = _ => throw new InvalidOperationException("The lever comes off."),
        ["steals"] = cellar =>
            cellar.Node.Scene!.Services!.GetRequiredService<ResourceManager>().UseResource(7, ResourceType.Coins),
        ["jams"] = _ => Prefs.SetInt("jammed", 1),
    };

    [Theory]
    [InlineData("throws", "The lever comes off.")]
    [InlineData("steals", "7 coins were taken for something worth 0.")]
    [InlineData("jams", "jar': its collider is off")]
    public void The_monkey_finds_a_fault_that_the_walkthrough_never_touches(string lever, string complaint)
    {
        using var romp = new LocationRomp(new CellarTemplate(Levers[lever]), new CellarWalkthrough(), seed: 1);
        // ThrowsAny, because the type differs with the lever; the message is what identifies the
        // fault.
        Assert.Contains(complaint, Assert.ThrowsAny<Exception>(romp.Run).Message);
    }

    [Fact]
    public void The_coin_audit_sees_a_skip_paid_for_again_after_a_restart()
    {
        // Outlives both sessions, so the second starts from what the first has saved.
        var save = new MemoryStore();
        var session = Playthrough.SessionAt(LocName.Classroom, store: save);
        var audit = new CoinAudit(session);
        try
        {
            PaySkip();
            session.Dispose();

            // As a game would that kept the payment and not the skip.
            save.Delete(DataManager.MINI_GAME_SKIPS_KEY + LocName.Classroom);
            save.Delete(DataManager.PLAYED_STEPS_KEY + LocName.Classroom);
            // Assigned to the same variable, which PaySkip captures and the finally block
            // disposes, so both now act on the new session.
            session = Playthrough.SessionAt(LocName.Classroom, store: save);
            // The audit is the same object as before the restart, so it still knows of the first
            // payment.
            audit.Follow(session);
            Assert.Contains("'paper' was paid for again", Assert.Throws<PlayException>(PaySkip).Message);
        }
        finally
        {
            session.Dispose();
        }

        void PaySkip()
        {
            // Subscribed in each call, since a new session has none of the old one's handlers.
            session.Stepped += audit.Look;
            session.Start(LocName.Classroom);
            session.Player.Tap("scraps");
            session.Player.BuySkip("paper/skip");
            // Gives the audit steps in which to see the payment; its exception comes out through
            // the player's call.
            session.Player.Wait(0.5f);
        }
    }

    [Fact]
    public void A_sound_location_bears_the_monkey_and_a_seed_repeats_its_moves()
    {
        // Two separate romps must yield equal lists, element by element, so a fault found with a
        // seed can be played again with it.
        Assert.Equal(Moves(), Moves());

        static List<string> Moves()
        {
            using var romp = new LocationRomp(new AtticTemplate(), new AtticWalkthrough(), seed: 1);
            romp.Run();
            return romp.Monkey.Moves;
        }
    }

    /// <summary>
    /// Zero would run nothing and look like a pass, so it is refused just as a negative count is.
    /// </summary>
    [Theory]
    [InlineData("monkey", "--seeds", "0")]
    [InlineData("monkey", "--seeds", "-3")]
    [InlineData("bench", "--visits", "0")]
    public void A_count_below_one_is_refused_before_anything_runs(string command, string option, string count)
    {
        ICommand run = command == "monkey" ? new MonkeyCommand() : new BenchCommand();

        var error = Assert.Throws<UsageException>(() => run.Run(new Arguments(["Classroom", option, count])));

        Assert.Equal($"{option} needs a count of 1 or more, not {count}.", error.Message);
    }

    /// <summary>
    /// Seeds are ints: two of them from 2147483647 would need 2147483648, which does not exist. The
    /// word menus is refused beside a location on either side of it.
    /// </summary>
    [Theory]
    [InlineData(
        "--seed 2147483647 --seeds 2 Classroom",
        "--seeds 2 from --seed 2147483647 would go past the last seed, 2147483647."
    )]
    [InlineData("menus Classroom", "The menus are romped through alone: 'monkey menus', with no location beside them.")]
    [InlineData("Classroom menus", "The menus are romped through alone: 'monkey menus', with no location beside them.")]
    [InlineData("3", "'3' is not a LocName.")]
    public void A_wrong_argument_is_refused_with_one_line_before_anything_runs(string words, string message)
    {
        var error = Assert.Throws<UsageException>(() => new MonkeyCommand().Run(new Arguments(words.Split(' '))));

        Assert.Equal(message, error.Message);
    }
}
