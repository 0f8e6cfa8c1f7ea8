/*
 * Checks the sudoku's digits, the radio and the jar cabinet without starting the hospital itself.
 * The sudoku test needs only static data. The other two add a control to the empty Room, fill its
 * fields by hand and then tap or step the Host, so links that a control relies on, such as the
 * doors' finished events, must be made in the test.
 */
using Oddments.Game.Tests.Toolkit.Items;
using Oddments.Locations.Hospital;

namespace Oddments.Game.Tests.Locations;

/// <summary>The hospital room's props, each on its own in an empty scene.</summary>
public sealed class HospitalPropsTests : ItemTest
{
    [Fact]
    public void The_magazines_digits_allow_one_solution_and_it_is_the_one_the_skip_writes()
    {
        var givens = SudokuController.Givens;
        // One solution for the givens, together with the loop's check that each given is 0 or the
        // digit of Solution, ties the printed puzzle to that answer.
        Assert.Equal(1, SudokuGrid.CountSolutions(givens));
        for (var row = 0; row < SudokuGrid.Size; row++)
        for (var column = 0; column < SudokuGrid.Size; column++)
            Assert.Contains(givens[row][column], new[] { 0, SudokuController.Solution[row][column] });

        Assert.Equal(1, SudokuGrid.CountSolutions(SudokuController.Solution));
        // With only 1 and 2 given, a grid has many solutions, yet 2 is expected: the counter stops
        // there, so 2 means more than one.
        Assert.Equal(
            2,
            SudokuGrid.CountSolutions([
                [1, 2, 0, 0],
                [0, 0, 0, 0],
                [0, 0, 0, 0],
                [0, 0, 0, 0],
            ])
        );
    }

    [Fact]
    public void The_radio_plays_its_tunes_in_turn_each_tap_stopping_the_last_and_a_note_rises()
    {
        var tunes = new[] { "music-box", "piano-note", "string-note" }.Select(name => Sounds.Get(name)).ToArray();
        var sounds = tunes.Select(clip => Room.Add(new SoundPlayActionUtility { clip = clip })).ToArray();
        var notes = new[] { Thing(), Thing() };
        foreach (var note in notes)
            note.SetActive(false);
        var radio = Room.Add(
            new NotesControl
            {
                _notes = notes,
                _sounds = sounds,
                _noteAnimStartPos = new(1, 2),
            }
        );
        Host.Step();

        var order = new List<int>();
        for (var tap = 0; tap < 4; tap++)
        {
            // Read before the tap, because the tap moves NextTune on. The fourth tap shows the
            // wrap from tune 2 to 0.
            order.Add(radio.NextTune);
            radio.RadioCicked();
            Host.Step();
        }

        Assert.Equal([0, 1, 2, 0], order);
        Assert.Equal([tunes[0], tunes[1], tunes[2], tunes[0]], Played.Where(tunes.Contains));
        // Two notes serve in turn, so after four taps the second is showing and the first is
        // hidden.
        Assert.Equal((false, true), (notes[0].IsActive, notes[1].IsActive));
        Host.Run(1);
        Assert.True(Vector3.Distance(NotesControl.NoteTop, notes[1].LocalPosition) < 0.05f);
        Assert.Equal(1.5f, notes[1].LocalScale.X, 2);
    }

    [Fact]
    public void The_jar_comes_out_only_once_both_little_doors_are_open()
    {
        var left = Place(new ItemDefClick(), Thing(-3));
        var right = Place(new ItemDefClick(), Thing(3));
        var jar = Place(new ItemDefDrag(), Thing(0, 3));
        var cabinet = Room.Add(
            new IVJarControl
            {
                _leftDoor = left,
                _rightDoor = right,
                _ivDragable = jar,
            }
        );
        left.actionFinishedEvent += cabinet.DoorIsOpened;
        right.actionFinishedEvent += cabinet.DoorIsOpened;
        // Called with both doors shut, this shows that the handler looks at the doors. If it
        // merely counted calls, this one and the left door's would free the jar too early.
        cabinet.DoorIsOpened();
        Assert.False(jar.IsInteractionEnabled());

        Tap(left.Node);
        Assert.True(left.IsPlaced);
        Assert.False(jar.IsInteractionEnabled());
        Tap(right.Node);
        Assert.True(jar.IsInteractionEnabled());
    }
}
