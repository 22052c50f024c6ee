using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// A garage rider's show on its stand: punch, then cross-fades through drive left, drive right, one-wheeling,
/// kick and stunt, each step called by name after the clip before has played, and round again. The class-wide
/// restart flag (set by the garage when the bike comes back) starts the chain over from the punch.
/// </summary>
public abstract class StandChain : Behaviour
{
    private const float Fade = 0.2f;

    public string punch = "punch", DriveLeft = "DriveLeft", DriveRight = "DriveRight", onewheeling = "onewheeling", kick = "kick", stunt1 = "stunt1";
    public Engine.Animation.Animation? player;

    protected static StandState Flags => GameContext.Current.State<StandState>();

    /// <summary>The class-wide restart flag of this rider's class.</summary>
    protected abstract bool Restart { get; set; }

    /// <summary>Whether a step first cancels the pending call of the step before, so a restart never leaves two chains running.</summary>
    protected abstract bool CancelsPrevious { get; }

    protected override void Awake() => Restart = true;

    protected override void Update()
    {
        if (!Restart || player == null) return;
        player.Play(punch);
        Invoke(nameof(driveleft), Length(punch));
        Restart = false;
    }

    public void driveleft() => Next(DriveLeft, nameof(driveright), null);

    public void driveright() => Next(DriveRight, nameof(punching), nameof(driveleft));

    public void punching() => Next(onewheeling, nameof(onewheelingon), nameof(driveright));

    public void onewheelingon() => Next(kick, nameof(waving), nameof(punching));

    public void waving() => Next(stunt1, nameof(kicking), nameof(onewheelingon));

    public void kicking()
    {
        if (CancelsPrevious) CancelInvoke(nameof(waving));
        Restart = true;
    }

    private void Next(string clip, string then, string? previous)
    {
        if (CancelsPrevious && previous != null) CancelInvoke(previous);
        player?.CrossFade(clip, Fade);
        Invoke(then, Length(clip));
    }

    private float Length(string clip)
    {
        var state = player?[clip];
        if (state != null) return state.Length;
        Debug.Log($"The stand rider has no clip '{clip}'");
        return 1f;
    }
}
