using System.Globalization;

namespace Oddments.Workbench.Commands;

/// <summary>
/// Every frame of a benchmark's play, one a line, for finding what its slowest frames have in common: its times, the
/// collections of each generation that fell in it, what was open (a close-up, a close-up fading, a mini-game, a room
/// changing, a cut scene, a speech) and the last thing that the player went for or noted.
/// </summary>
internal sealed class FrameLog
{
    private readonly TextWriter writer;
    private readonly GameSession session;
    private LocName? location;
    private int frame;
    private string doing = "";

    public FrameLog(TextWriter writer, GameSession session)
    {
        this.writer = writer;
        this.session = session;
        session.Player.Aimed += node => doing = node.Path;
        session.Player.Moment += caption => doing = $"\"{caption}\"";
        writer.WriteLine("location\tframe\tms\tstep ms\tdraw ms\tgen0\tgen1\tgen2\topen\tdoing");
    }

    public void Begin(LocName name) => (location, frame, doing) = (name, 0, "");

    public void End() => location = null;

    public int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    public void Write(TimeSpan step, TimeSpan draw, int[] before)
    {
        if (location is null)
            return;
        var collections = string.Join('\t', Collections().Select((count, generation) => count - before[generation]));
        var ms = (step + draw).TotalMilliseconds.ToString("0.00", CultureInfo.InvariantCulture);
        var stepMs = step.TotalMilliseconds.ToString("0.00", CultureInfo.InvariantCulture);
        var drawMs = draw.TotalMilliseconds.ToString("0.00", CultureInfo.InvariantCulture);
        writer.WriteLine($"{location}\t{frame++}\t{ms}\t{stepMs}\t{drawMs}\t{collections}\t{Open()}\t{doing}");
    }

    private string Open()
    {
        var active = session.World.ActiveComponents;
        var open = new List<string>();
        if (active.OfType<CloseUp>().Where(closeUp => closeUp.IsActiveAndEnabled).ToList() is { Count: > 0 } closeUps)
            open.Add(closeUps.Exists(closeUp => closeUp.shield.Enabled) ? "close-up fading" : "close-up");
        if (active.OfType<MiniGame>().Any(game => game.IsActiveAndEnabled))
            open.Add("mini-game");
        if (active.OfType<FadeRoomSwitch>().Any(rooms => rooms.IsChanging))
            open.Add("room changing");
        if (active.OfType<CutScene>().Any(cutScene => cutScene.IsPlaying))
            open.Add("cut scene");
        if (session.Player.IsSpeechOpen)
            open.Add("talk");
        return open.Count == 0 ? "-" : string.Join(',', open);
    }
}
