/*
 * Plays the toolkit's tweens, fades, timers, sounds and animations on a headless host and checks
 * what they leave behind. A test adds a component to the shared node, starts it, moves the host's
 * clock on with Run, and then reads the node's state or the log. Callbacks made by Note write
 * their labels to that log, so comparing it with a list checks both how often they ran and in what
 * order. xUnit makes a new instance of the class for each test case, so host, node and log start
 * fresh.
 */
namespace Oddments.Game.Tests.Toolkit;

public sealed class ActionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];
    private readonly Node node;

    public ActionTests() => node = host.Add("thing");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_tween_rewinds_its_node_when_stopped_and_is_built_afresh_when_played_again()
    {
        node.LocalPosition = new Vector3(1, 2, 0);
        var builds = 0;
        var shake = node.Add(
            new TweenAnimation
            {
                Build = target =>
                {
                    builds++;
                    return target.MoveLocal(new Vector3(5, 2, 0), 1).Eased(Ease.Linear).Looped();
                },
            }
        );
        shake.Play();
        host.Run(0.5f);
        Assert.True(shake.IsPlaying);
        // Halfway through the one-second move x is near 3, well away from its start at 1.
        Assert.NotEqual(1, node.LocalPosition.X);

        shake.Stop();
        host.Run(0.5f);
        Assert.False(shake.IsPlaying);
        // Stop itself puts the node back, and the half second run since then shows that nothing
        // goes on moving it.
        Assert.Equal(new Vector3(1, 2, 0), node.LocalPosition);

        shake.Play();
        shake.Play();
        host.Run(0.25f);
        // One build for the first Play and one for each of the two in a row: a Play during play
        // builds again too.
        Assert.Equal(3, builds);
        // The new tween starts from x = 1 and covers 4 units a second, so after 0.25 s it is at 1
        // + 4 * 0.25 = 2.
        Assert.Equal(2, node.LocalPosition.X, 0.1f);
        shake.Stop();
        Assert.Equal(new Vector3(1, 2, 0), node.LocalPosition);
    }

    [Fact]
    public void A_material_fade_called_before_its_start_fades_hidden_children_too_and_then_switches_off()
    {
        var hidden = node.AddChild("hidden").SetActive(false).Add<RectRenderer>();
        var fade = node.Add(new ItemsFadeAction { disableObjectAfterFade = true, OnFadeComplete = Note("complete") });
        fade.OnFadeFinished += () => log.Add($"finished, active: {node.IsActive}");
        // The host has not stepped since the component was added, so this call comes before its
        // start and must still take effect.
        fade.Fade();

        host.Run(0.5f);
        Assert.Equal(0.5f, hidden.Material!.GetFloat("_Alpha"), 0.04f);
        Assert.True(node.IsActive);
        host.Run(0.6f);
        // The node is already off when the event runs, and OnFadeComplete comes after the event.
        Assert.Equal(["finished, active: False", "complete"], log);
        // The fade works through the material's _Alpha, so the renderer's own Alpha is still 1.
        Assert.Equal(1, hidden.Alpha);
    }

    [Fact]
    public void A_material_fade_killed_at_once_never_runs()
    {
        var fade = node.Add(new ItemsFadeAction { OnFadeComplete = Note("complete") });
        fade.Fade();
        fade.KillFade();
        host.Run(2);
        Assert.Empty(log);
    }

    [Fact]
    public void A_colour_fade_stops_when_disabled_and_fades_back_from_where_it_is()
    {
        var picture = node.AddChild("picture").Add<SpriteRenderer>();
        var fade = node.Add(new FadeActionUtility { OnFadeComplete = Note("complete") });
        fade.Fade();
        host.Run(0.5f);
        node.SetActive(false);
        host.Run(1);

        fade.Fade(1, 1, Ease.Linear, Note("back"));
        host.Run(0.5f);
        // The first fade was cut off at an alpha of 0.5 and stayed there. Halfway from there to 1
        // is 0.5 + 0.5 * 0.5 = 0.75; a fade restarted from 0 would give 0.5.
        Assert.Equal(0.75f, picture.Alpha, 1e-3f);
        host.Run(0.5f);
        // The interrupted fade reports nothing, and the second one runs the callback it was given
        // in place of OnFadeComplete.
        Assert.Equal(["back"], log);
        // Nothing in the test switches the node on again, so the second Fade must have done it.
        Assert.True(node.IsActive);
    }

    [Fact]
    public void Each_shine_runs_only_its_own_callback()
    {
        node.Add<SpriteRenderer>();
        var shine = node.Add<ShineDistributionAnimation>();
        shine.OnAnimationFinished += Note("finished");
        shine.PlayAnimation(Note("first"));
        host.Run(1);
        shine.PlayAnimation(Note("second"));
        host.Run(1);

        // The event comes before the callback of the call, and "first" is not heard again when the
        // second shine ends.
        Assert.Equal(["finished", "first", "finished", "second"], log);
        Assert.Equal(1, shine.srs.Material!.GetFloat("_P"));
    }

    [Theory]
    [InlineData("play on", false, 1)]
    [InlineData("sound off", false, 1)]
    [InlineData("fade", false, 1)]
    [InlineData("fade", true, 1)]
    [InlineData("stop", false, 0)]
    [InlineData("stop", true, 0)]
    public void The_end_of_a_sound_is_timed_and_only_a_stop_cancels_it(string meanwhile, bool loops, int completions)
    {
        new SoundManager(GeneralSoundData.Load()).SetSFXOn(meanwhile != "sound off");
        var sound = node.Add(new SoundPlayActionUtility { clip = Sounds.Get("fanfare"), isLooping = loops });
        sound.OnSoundComplete += Note("complete");
        sound.PlayClip(0.5f);
        if (meanwhile == "stop")
            sound.StopClip();
        if (meanwhile == "fade")
            sound.StopClipByFade(0.2f);

        // The end is due at the clip's length plus the 0.5 s passed to PlayClip. This stops 0.05 s
        // short of it, and the next Run goes 0.05 s past it.
        host.Run(sound.clip!.Length + 0.45f);
        Assert.Empty(log);
        // A sound that is switched off or faded out is silent by now, yet its end is still
        // reported on time below.
        Assert.Equal(meanwhile == "play on", Soundscape.Current.Playing.Any(playing => playing.Volume > 0));
        host.Run(0.1f);
        Assert.Equal(completions, log.Count);
    }

    [Fact]
    public void A_looped_animation_reports_every_pass_and_event_until_it_is_replaced()
    {
        var rig = node.Add(Rig.Load("characters/heroine.svg"));
        var walk = node.Add(new SkeletalAnimationUtility { AnimationData = new(rig, "walk"), Loop = true });
        walk.On("step", Note("step")).OnAnimationComplete += Note("pass");
        walk.PlayAnimation();
        host.RunUntil(() => log.Count(entry => entry == "pass") == 2);
        Assert.Equal(["step", "step", "pass", "step", "step", "pass"], log.Take(6));

        log.Clear();
        // Playing on the rig directly replaces the utility's animation. The name is the same, so
        // its callbacks must be tied to that one play and not to "walk".
        rig.Play("walk");
        host.Run(3);
        Assert.Empty(log);
    }

    [Fact]
    public void An_animation_played_once_can_hand_over_to_a_loop_after_reporting_its_end()
    {
        var rig = node.Add(Rig.Load("characters/heroine.svg"));
        var walk = node.Add(new SkeletalAnimationUtility { AnimationData = new(rig, "walk"), Then = "idle" });
        walk.OnAnimationComplete += Note("walked");
        walk.PlayAnimation();
        host.RunUntil(() => log.Count > 0);
        host.Run(2);
        // Two seconds into "idle" the log still has one entry, so what follows the walk reports no
        // end of its own.
        Assert.Equal(["walked"], log);
        Assert.Equal("idle", rig.Current?.Name);
    }

    [Fact]
    public void Only_the_latest_countdown_can_be_stopped()
    {
        var timer = node.Add(new TimerUtility { time = 2, autoStart = true });
        timer.OnComplete += Note("first");
        host.Run(1);
        timer.StartTimer(0.5f, Note("second"));
        // This reaches the 0.5 s countdown just started. The automatic one has run for 1 of its 2
        // s and still ends during the next Run.
        timer.StopTimer();
        host.Run(1);
        Assert.Equal(["first"], log);
    }

    /// <summary>
    /// A character of the expected string is the name of the item showing at one sample, or "-" for
    /// none; samples fall at 0.25 s, 0.75 s and so on, midway between ticks. In "001201" item 0
    /// shows from the start, the tick at 0.5 s shows it again, and 1, 2, 0 and 1 follow. Without
    /// looping the last item stays, hence "001222". Started early, nothing shows until the first
    /// tick, hence the leading "-".
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "001201")]
    [InlineData(false, true, false, "001222")]
    [InlineData(true, false, false, "000000")]
    [InlineData(true, false, true, "-01201")]
    public void Frames_follow_one_another_by_the_interval(bool loops, bool onStart, bool startedEarly, string expected)
    {
        Node[] items = [node.AddChild("0"), node.AddChild("1"), node.AddChild("2")];
        var frames = node.Add(
            new FrameAnimObjects
            {
                Items = items,
                timeInterval = 0.5f,
                isLooping = loops,
                isPlayingOnStart = onStart,
            }
        );
        if (startedEarly)
            frames.StartAnim();

        host.Run(0.25f);
        // SingleOrDefault throws when two items are active together, so the loop also checks that
        // at most one shows.
        for (var i = 0; i < expected.Length; i++, host.Run(0.5f))
            log.Add(items.SingleOrDefault(item => item.IsActive)?.Name ?? "-");
        Assert.Equal(expected, string.Concat(log));
        Assert.Equal(loops && (onStart || startedEarly), frames.IsPlaying);
    }

    [Fact]
    public void Eyes_blink_three_times_and_rest_open()
    {
        var eyes = node.Add(new EyesBlinking { eye_1 = node.AddChild("left"), eye_2 = node.AddChild("right") });
        host.Run(3);
        // A step counts as shut only when both eyes are off, so eyes out of time with each other
        // would spoil the pattern below.
        host.Stepped += () => log.Add(eyes.eye_1.IsActive || eyes.eye_2.IsActive ? "o" : "-");
        host.Run(3);
        // One character a step: shut for 6, open for 6, shut for 6, open for 3, shut for 3, then
        // open to the end. The leading "o?" allows for one recorded step before the first blink.
        Assert.Matches("^o?-{6}o{6}-{6}o{3}-{3}o+$", string.Concat(log));
    }

    [Fact]
    public void A_colour_fade_that_switches_its_own_node_off_still_reports_its_end()
    {
        var rig = node.Add(Rig.Load("characters/heroine.svg"));
        // Switching a node off stops a running colour fade, so a fade that does this to its own
        // node could lose its callback.
        node.Add(new FadeActionUtility { disableObjectAfterFade = true, OnFadeComplete = Note("complete") }).Fade();
        host.Run(1.1f);
        Assert.Equal((0, false), (rig.Alpha, node.IsActive));
        Assert.Equal(["complete"], log);
    }

    [Fact]
    public void A_rig_takes_its_tint_at_the_start_and_is_tweened_from_there_until_disabled()
    {
        var rig = node.Add(Rig.Load("characters/heroine.svg"));
        node.Add(new SkeletalColorChanger { color = Color.Black });
        var tint = node.Add(new SkeletonDoColor { ease = Ease.Linear });
        tint.OnComplete += Note("tinted");
        host.Run(0.1f);
        tint.DoColor();
        host.Run(0.5f);
        node.SetActive(false);
        host.Run(1);
        // Linear from black to white in one second, stopped halfway: red stays near 0.5 through
        // the second in which the node is off.
        Assert.Equal(0.5f, rig.Color.R, 0.03f);

        node.SetActive(true);
        tint.DoColor();
        host.Run(1.1f);
        Assert.Equal(Color.White, rig.Color);
        // Only the tween that reached its end reports; the one cut off by the switch does not.
        Assert.Equal(["tinted"], log);
    }

    [Fact]
    public void An_animation_played_twice_over_reports_one_end()
    {
        var rig = node.Add(Rig.Load("characters/heroine.svg"));
        var walk = node.Add(new SkeletalAnimationActionUtility { skeletonAnimation = rig, animationName = "walk" });
        walk.OnAnimationComplete += Note("complete");
        walk.PlayAnimation();
        host.Run(rig.Length("walk") / 2);
        walk.PlayAnimation();
        host.Run(rig.Length("walk") * 3);
        // Three full lengths leave time for two ends if the first play were still pending beside
        // the second.
        Assert.Equal(["complete"], log);
    }

    [Fact]
    public void A_sprite_animation_survives_being_given_fewer_pictures()
    {
        var renderer = node.Add<SpriteRenderer>();
        Sprite[] pictures = [.. Enumerable.Range(1, 3).Select(i => SpriteRefs.Load($"ui/chapters.svg#chapter-{i}")!)];
        var frames = node.Add(
            new FrameSpriteAnimation
            {
                frames = pictures,
                timeInterval = 0.5f,
                isLooping = true,
            }
        );
        host.Run(1.25f);
        Assert.Same(pictures[1], renderer.Sprite);
        // The tick at 1.0 s showed index 1, so the next one, at 1.5 s, would ask for index 2 of an
        // array that now holds one picture.
        frames.frames = [pictures[0]];
        host.Run(0.5f);
        Assert.Same(pictures[0], renderer.Sprite);
    }

    [Fact]
    public void A_path_is_travelled_through_its_waypoints_once_however_often_it_is_played_on_the_way()
    {
        var child = node.AddChild("piece");
        // Moving the parent tells local waypoints from world ones: taken as world positions, the
        // last would leave the child at a local x of -7.
        node.Position = new Vector3(10, 0, 0);
        var path = child.Add(
            new PathTweenAction
            {
                waypoints = [new Vector3(0, 2, 0), new Vector3(3, 2, 0)],
                duration = 1,
                shape = PathShape.Linear,
            }
        );
        path.OnPathFinished += Note("arrived");
        host.Step();

        path.Play();
        host.Run(0.5f);
        // Only 0.6 s of the one-second path's time follow, so a restart here would not arrive
        // before the check.
        path.Play();
        Assert.True(path.IsPlaying);
        host.Run(0.6f);
        Assert.Equal(new Vector3(3, 2, 0), child.LocalPosition);
        Assert.Equal(["arrived"], log);
    }

    /// <summary>
    /// Gives back a callback that adds the label to the log when it is run, not when it is made.
    /// </summary>
    private Action Note(string what) => () => log.Add(what);
}
