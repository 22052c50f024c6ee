using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The thin strip across the top of the lap HUD: the course from where the player started to the finish
/// flag, a marker for each rival still in the race and the player's, drawn last so it stays on top.
/// </summary>
public sealed class CourseStrip
{
    /// <summary>A marker's side and the flag's, as multiples of the track's thickness.</summary>
    private const float Marker = 2.2f, Flag = 3.4f;

    private Transform? _finish;
    private float _startZ;
    private bool _started;

    /// <summary>How far along the course a rider at <paramref name="z"/> is: 0 at the start, 1 at the finish.</summary>
    public static float Progress(float z, float startZ, float finishZ) =>
        finishZ <= startZ ? 0f : Math.Clamp((z - startZ) / (finishZ - startZ), 0f, 1f);

    /// <summary>The strip in <paramref name="track"/>, with the riders of <paramref name="field"/>.</summary>
    public void Draw(Rect track, Common field, LapReadOuts look)
    {
        _finish ??= GameObject.Find(LapModes.LapComplete)?.Transform;
        float playerZ = field.playerBike.Transform.Position.Z;
        if (!_started)
        {
            _startZ = playerZ;
            _started = true;
        }
        Gui.DrawTexture(track, look.stripTrack);
        float flag = track.Height * Flag;
        Gui.DrawTexture(new Rect(track.XMax + track.Height, track.Center.Y - flag / 2f, flag, flag), look.finishFlag);
        if (_finish == null) return;
        float finishZ = _finish.Position.Z;
        foreach (var bike in (ReadOnlySpan<GameObject?>)[field.bike1, field.bike2, field.bike3, field.bike4, field.bike5])
        {
            if (bike != null && bike.ActiveInHierarchy) Mark(track, Progress(bike.Transform.Position.Z, _startZ, finishZ), look.rivalDot);
        }
        Mark(track, Progress(playerZ, _startZ, finishZ), look.playerDot);
    }

    private static void Mark(Rect track, float progress, Texture? dot)
    {
        float side = track.Height * Marker;
        Gui.DrawTexture(new Rect(track.X + progress * track.Width - side / 2f, track.Center.Y - side / 2f, side, side), dot);
    }
}
