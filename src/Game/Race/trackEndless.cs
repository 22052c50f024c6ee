using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Race;

/// <summary>
/// Keeps the road going: each finish marker passed lays one more piece at the far end and puts the next
/// marker ahead. In the time run the marker is a visible finish line; passing one clears a checkpoint and adds
/// time to the countdown, and the run is lost when the countdown reaches zero.
/// </summary>
public sealed class trackEndless : Behaviour
{
    public const float PieceX = 159f;
    public const float PieceY = -0.36f;
    public const float FirstEndPoint = -263.88f;
    public const float Spacing = 1240f;
    public static readonly Vector3 MarkerPlace = new(2.46643f, -0.5104012f, 0f);
    public static readonly Quaternion Turned = Euler.ToQuaternion(0f, 90f, 0f);
    private const float PassedMarker = -1.5f;
    private const int OrdinaryPieces = 3;
    /// <summary>Road kept behind the rider so the chase camera never looks past the start of the road.</summary>
    private const float BehindMargin = 60f;
    private static readonly Vector3 PopupOffset = new(-5f, 0f, 17f);

    public GameObject TimeFinishLine = null!;
    public GameObject?[] Track = new GameObject?[5];
    public GameObject player = null!;
    public GameObject scorePop = null!;
    public AudioClip lapclear = null!;
    public AudioClip timeupSound = null!;
    public float endPoint = FirstEndPoint;
    public float other = Spacing;
    public Vector3 position = new(PieceX, PieceY, 0f);
    public GameObject? FirstTrack;
    public GameObject? SecondTrack;
    public GameObject? previousTime;
    public bool tunnel, triggered, instantiate, firstTrigger, playOnce, startTimer;
    public int level;
    public float distance, timer, timerValue, newTimer, perTimer, lastTime;

    private readonly List<MeshRenderer> _renderers = new();
    /// <summary>The tunnel copy before <see cref="FirstTrack"/>: the rider can still be inside it when the next one is laid.</summary>
    private GameObject? _previousTunnel;
    /// <summary>False from a marker's replacement until a physics step has measured the gap to the new one.</summary>
    private bool _gapMeasured;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static int checkPoints { get => S.checkPoints; set => S.checkPoints = value; }

    protected override void Start()
    {
        triggered = false;
        playOnce = true;
        checkPoints = 0;
        instantiate = true;
        firstTrigger = true;
        level = StoredKeys.Levels.Read();
        endPoint += other;
        bool timeRun = level == 1;
        ReplaceMarker(timeRun ? -1000f : -55f, timeRun);
        SecondTrack = Instantiate(Track[0]!, PiecePosition(), Turned);
        timerValue = 50f;
        timer = 50f;
        startTimer = false;
        tunnel = true;
        newTimer = timerValue * 20f / 100f;
        perTimer = timerValue - newTimer;
        lastTime = newTimer;
    }

    /// <summary>
    /// The gap to the marker is measured on the physics step, the same positions the marker's trigger sees, so
    /// a pass that the trigger catches is never taken by distance first. The first measure of a new marker
    /// re-arms both paths: a marker that was acted on is gone, so nothing can be taken twice, and a fast rider
    /// is never left without road while a fixed re-arm delay runs.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (previousTime == null) return;
        distance = previousTime.Transform.Position.Z - player.Transform.Position.Z;
        if (_gapMeasured) return;
        _gapMeasured = true;
        setting();
    }

    protected override void Update()
    {
        if (level == 1)
        {
            RunCountdown();
            CheckpointByDistance();
        }
        if (level == 0) EndlessAdvance();
    }

    /// <summary>
    /// The clock runs while the run is being ridden, a knock-down included; once the level is cleared it stops,
    /// so a cleared run cannot run out of time behind its level-complete screen.
    /// </summary>
    private void RunCountdown()
    {
        if (RaceScenes.Active.TimeRun) startTimer = SceneRider.StartGame;
        if (startTimer && !SceneRider.LapCompleted(player) && RaceRun.Riding) timer -= Time.DeltaTime;
        if (timer >= 0f && timer <= 1f && playOnce)
        {
            PlayOnce(timeupSound);
            playOnce = false;
        }
        if (timer <= 0f) RaceRun.Mode = RaceMode.GameOver;
    }

    private void CheckpointByDistance()
    {
        if (!_gapMeasured || timer <= 0f || distance > PassedMarker || triggered) return;
        triggered = true;
        checkPoints++;
        ShowCheckpoint();
        if (firstTrigger)
        {
            if (timer > 0f)
            {
                if (timerValue >= 10f) timerValue -= 5f;
                timer += timerValue;
            }
            ReplaceMarker(95f, true);
            firstTrigger = false;
            return;
        }
        firstTrigger = true;
        if (timer <= 0f) return;
        timerValue = timerValue >= 10f ? timerValue - 5f : 30f;
        timer += timerValue;
        Advance();
        ReplaceMarker(150f, true);
    }

    private void EndlessAdvance()
    {
        if (!_gapMeasured || distance > PassedMarker || triggered) return;
        triggered = true;
        Advance();
        ReplaceMarker(100f, false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.Name.Contains(RaceNames.TimeFinishFragment, StringComparison.Ordinal)) return;
        triggered = true;
        if (!instantiate) return;
        if (level == 1) PassFinishLine();
        else if (level == 0) PassEndlessMarker();
    }

    private void PassFinishLine()
    {
        checkPoints++;
        var source = GetComponent<AudioSource>();
        if (source != null) source.Clip = lapclear;
        ShowCheckpoint();
        PlayOnce(lapclear);
        if (source != null) source.Loop = false;
        if (firstTrigger)
        {
            if (timer > 0f) AddCheckpointTime();
            else RaceRun.Mode = RaceMode.GameOver;
            firstTrigger = false;
        }
        else if (timer <= 0f)
        {
            RaceRun.Mode = RaceMode.GameOver;
            return;
        }
        else
        {
            AddCheckpointTime();
        }
        Advance();
        ReplaceMarker(-600f, true);
        instantiate = false;
    }

    private void AddCheckpointTime()
    {
        timerValue = 45f;
        timer += 45f;
    }

    private void PassEndlessMarker()
    {
        checkPoints++;
        Advance();
        ReplaceMarker(-500f, false);
        instantiate = false;
    }

    /// <summary>
    /// Lays the next piece at the far end: tunnel copies and recycled scene pieces take turns. A piece covers
    /// the 1240 units ahead of its place. Only road wholly behind the rider is taken away: the tunnel copy
    /// before last (moved ahead as the new one), and a scene piece drawn from those the rider has left.
    /// </summary>
    public void Advance()
    {
        endPoint += other;
        if (tunnel)
        {
            // The tunnel before last is wholly behind the rider by now: it is moved ahead rather than copied anew.
            var next = _previousTunnel ?? Instantiate(Track[4]!);
            next.Transform.SetPositionAndRotation(PiecePosition(), Turned);
            _previousTunnel = FirstTrack;
            FirstTrack = next;
        }
        else
        {
            PieceBehindRider().Transform.SetPositionAndRotation(PiecePosition(), Turned);
        }
        tunnel = !tunnel;
    }

    /// <summary>One of the scene pieces the rider has wholly left, at random; the rearmost one if none is.</summary>
    private GameObject PieceBehindRider()
    {
        float riderZ = player.Transform.Position.Z;
        int behind = 0;
        GameObject rearmost = Track[0]!;
        for (int i = 0; i < OrdinaryPieces; i++)
        {
            var piece = Track[i]!;
            if (piece.Transform.Position.Z < rearmost.Transform.Position.Z) rearmost = piece;
            if (IsBehind(piece, riderZ)) behind++;
        }
        if (behind == 0) return rearmost;
        int pick = GameContext.Current.Random.Range(0, behind);
        for (int i = 0; i < OrdinaryPieces; i++)
        {
            if (!IsBehind(Track[i]!, riderZ)) continue;
            if (pick-- == 0) return Track[i]!;
        }
        return rearmost;
    }

    private bool IsBehind(GameObject piece, float riderZ) => piece.Transform.Position.Z + other <= riderZ - BehindMargin;

    /// <summary>Swaps the finish marker for a new one at endPoint + offset, shown or hidden.</summary>
    public void ReplaceMarker(float offset, bool visible)
    {
        if (previousTime != null)
        {
            previousTime.SetActive(false);
            Destroy(previousTime);
        }
        previousTime = Spawn(TimeFinishLine, MarkerPlace with { Z = endPoint + offset }, Turned);
        _gapMeasured = false;
        _renderers.Clear();
        previousTime.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers) renderer.Enabled = visible;
    }

    private Vector3 PiecePosition() => position with { Z = endPoint };

    private void ShowCheckpoint()
    {
        var text = scorePop.GetComponent<TextMesh>();
        if (text != null) text.Text = "Checkpoint " + checkPoints + " cleared";
        Spawn(scorePop, player.Transform.Position + PopupOffset, Quaternion.Identity);
    }

    private void PlayOnce(AudioClip clip)
    {
        if (!StoredKeys.Muted) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>Re-arms both ways of passing a marker; called on the first measure of a new one.</summary>
    public void setting()
    {
        instantiate = true;
        triggered = false;
    }
}
