/*
 * Plays at random, once for each seed, on the menus or on the chosen locations. Run checks the
 * seeds and says which romp to create; Try runs a romp for each seed, catches what it throws so
 * that the next seeds still run, and prints the tally. The command succeeds only if no seed
 * failed.
 */
namespace Oddments.Workbench.Commands;

public sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public string Usage =>
        """
            <LocName... | menus> [--seed N] [--seeds N]
            Taps, drags and presses keys at random, with seed 1 or N, and as many after it as --seeds says. Nothing may
            throw or take coins for nothing; the walkthrough must finish from the save that is left; on the menus, every
            screen must lead back. A failure prints the seed that repeats it, and leaves a picture in out/.
            """;

    public bool Run(Arguments arguments)
    {
        var (first, count) = (arguments.Number("--seed") ?? 1, arguments.Count("--seeds") ?? 1);
        // The last seed is first + count - 1, and subtracting keeps the check itself from
        // overflowing. With a count of 2, int.MaxValue is refused as the first seed and
        // int.MaxValue - 1 passes.
        if (first > int.MaxValue - (count - 1))
            throw new UsageException(
                $"--seeds {count} from --seed {first} would go past the last seed, {int.MaxValue}."
            );
        var seeds = Enumerable.Range(first, count).ToList();
        if (arguments.Names() is ["menus"])
            return Try("menus", seeds, seed => new MenuRomp(seed));
        if (arguments.Names().Contains("menus"))
            throw new UsageException(
                "The menus are romped through alone: 'monkey menus', with no location beside them."
            );

        var isSound = true;
        // The &= does not short-circuit, so the locations after a failed one are still tried.
        foreach (var template in arguments.Locations())
            isSound &= Try(
                template.Key,
                seeds,
                seed => new LocationRomp(template, Walkthrough.Of(template.LocName), seed)
            );
        return isSound;
    }

    private static bool Try(string name, List<int> seeds, Func<int, Romp> create)
    {
        var (failures, moves) = (0, 0);
        // A set across all the seeds: a thing pressed under several of them counts once, while
        // moves are summed.
        HashSet<string> pressed = [];
        foreach (var seed in seeds)
        {
            using var romp = create(seed);
            try
            {
                romp.Run();
            }
            catch (Exception error)
            {
                failures++;
                // The romp is disposed only at the end of the loop's body, so the world is still
                // there for the failure's picture.
                Console.WriteLine($"{name} --seed {seed} FAILED: {Failure.Report(error, $"{name}-monkey-{seed}")}");
                Console.WriteLine($"   last moves: {string.Join("; ", romp.Monkey.Moves.TakeLast(8))}");
            }
            moves += romp.Monkey.Moves.Count;
            pressed.UnionWith(romp.Monkey.Pressed);
        }
        Console.WriteLine(
            $"{name, -20} {seeds.Count - failures} of {seeds.Count} seeds ok ({moves} moves on {pressed.Count} things)"
        );
        return failures == 0;
    }
}
