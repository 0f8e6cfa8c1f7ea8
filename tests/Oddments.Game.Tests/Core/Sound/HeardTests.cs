/*
 * Records the mixed output of a session and measures it in decibels, to catch silences and wrong
 * levels that a check on single sounds would miss. Scene changes or the recording's current length
 * mark the stretches to measure, so marks and measurements share one time scale. The game is
 * played in simulated time while the recording grows, and the levels are compared afterwards.
 */
namespace Oddments.Game.Tests.Core.Sound;

/// <summary>What a player hears, measured from recordings of the game as a mixer plays it.</summary>
public sealed class HeardTests
{
    /// <summary>Decibels of full scale that only a silence goes below, over the shortest stretch measured.</summary>
    private const double Silence = -60;

    private readonly Recording recording = new();

    [Fact]
    public void A_first_start_is_never_silent_and_its_intro_stays_under_the_effects_and_the_mixers_limit()
    {
        using var session = new GameSession();
        // Listening begins before the application starts, so the first sounds are on the recording
        // too.
        recording.Listen(session.Host);
        var scenes = new Dictionary<string, double>();
        // The length at the moment of change is the time at which the scene begins.
        session.World.SceneChanged += scene => scenes[scene.Name] = recording.Length;
        session.Application.Start();
        var player = session.Player;
        player.Reach("accept");
        // The player lingers before accepting, so the wait at this prompt is also tested for
        // silence.
        player.Wait(2);
        player.Tap("accept");
        player.Until(() => session.Location is { IsInitialized: true }, "the tutorial", false, patience: 120);
        player.Wait(5);

        var (intro, main) = (scenes[Application.CutScene], scenes[Application.MainScene]);
        var music = Recording.Decibels(Rms(Sounds.Music("home").Render()));
        // The intro may differ from the menu theme's average level by at most 6 dB, about a factor
        // of two in amplitude.
        Assert.InRange(recording.Level(intro, main), music - 6, music + 6);
        Assert.InRange(recording.Peak(intro, main), -20, -6);
        // The first half second is left out; after it no full second may fall below -60 dB, a
        // thousandth of full scale.
        Assert.InRange(recording.Quietest(0.5, recording.Length, window: 1), Silence, 0);
    }

    [Fact]
    public void The_menus_theme_fades_into_a_locations_music_with_no_silence_between()
    {
        using var session = Playthrough.SessionAt(LocName.Kitchen, recording: recording);
        session.Player.Wait(2);
        var theme = Assert.Single(Soundscape.Current.Playing);
        var change = recording.Length;

        session.Start(LocName.Kitchen);
        session.Player.Wait(SoundManager.MusicFadeLength + 1);
        // The short window of 0.05 s would catch a brief gap between the two tracks that a longer
        // one would average away.
        Assert.InRange(recording.Quietest(change, recording.Length, window: 0.05), Silence, 0);
        Assert.False(theme.IsPlaying);
        Assert.Equal(session.Location!.bgMusic!.clip, SoundManager.shared.PlayingMusic);
    }

    /// <summary>
    /// Root mean square as a share of full scale: samples that are all 16384 give about 0.5.
    /// Average throws on an empty array, so the clip must render at least one sample.
    /// </summary>
    private static double Rms(short[] samples) =>
        Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue;
}
