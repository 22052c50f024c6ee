using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;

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
    private const float RearmDelay = 5f;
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

    protected override void Update()
    {
        if (level == 1) RunCountdown();
        CheckpointByDistance();
        if (level == 0) EndlessAdvance();
    }

    private void RunCountdown()
    {
        string scene = SceneManager.GetActiveScene().Name;
        if (scene == RaceNames.HeavyBikeGame)
        {
            startTimer = endlessTallguyControl.startGame;
            distance = endlessTallguyControl.distance;
        }
        else if (scene == RaceNames.EndlessMode)
        {
            startTimer = endlessmodeControl.startGame;
            distance = endlessmodeControl.distance;
        }
        if (startTimer) timer -= Time.DeltaTime;
        if (timer >= 0f && timer <= 1f && playOnce)
        {
            PlayOnce(timeupSound);
            playOnce = false;
        }
        if (timer <= 0f) endlessmodeGraphics.gameMode = RaceNames.GameOverMode;
    }

    private void CheckpointByDistance()
    {
        if (timer <= 0f || distance > PassedMarker || triggered) return;
        triggered = true;
        if (level != 1) return;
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
            Invoke(RaceNames.Setting, RearmDelay);
            return;
        }
        firstTrigger = true;
        if (timer <= 0f) return;
        timerValue = timerValue >= 10f ? timerValue - 5f : 30f;
        timer += timerValue;
        Advance();
        ReplaceMarker(150f, true);
        Invoke(RaceNames.Setting, RearmDelay);
    }

    private void EndlessAdvance()
    {
        distance = RaceNames.IsHeavyScene(SceneManager.GetActiveScene().Name)
            ? endlessTallguyControl.triggerDistance
            : endlessmodeControl.triggerDistance;
        if (distance > PassedMarker || triggered) return;
        triggered = true;
        Advance();
        ReplaceMarker(100f, false);
        Invoke(RaceNames.Setting, RearmDelay);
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
            else endlessmodeGraphics.gameMode = RaceNames.GameOverMode;
            firstTrigger = false;
        }
        else if (timer <= 0f)
        {
            endlessmodeGraphics.gameMode = RaceNames.GameOverMode;
            return;
        }
        else
        {
            AddCheckpointTime();
        }
        Advance();
        ReplaceMarker(-600f, true);
        instantiate = false;
        Invoke(RaceNames.Setting, RearmDelay);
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
        Invoke(RaceNames.Setting, RearmDelay);
    }

    /// <summary>Lays the next piece at the far end: tunnel copies and recycled scene pieces take turns.</summary>
    public void Advance()
    {
        endPoint += other;
        if (tunnel)
        {
            if (FirstTrack != null) Destroy(FirstTrack);
            FirstTrack = Instantiate(Track[4]!, PiecePosition(), Turned);
        }
        else
        {
            var piece = Track[GameContext.Current.Random.Range(0, 3)]!;
            piece.Transform.SetPositionAndRotation(PiecePosition(), Turned);
        }
        tunnel = !tunnel;
    }

    /// <summary>Swaps the finish marker for a new one at endPoint + offset, shown or hidden.</summary>
    public void ReplaceMarker(float offset, bool visible)
    {
        if (previousTime != null)
        {
            previousTime.SetActive(false);
            Destroy(previousTime);
        }
        previousTime = Instantiate(TimeFinishLine, MarkerPlace with { Z = endPoint + offset }, Turned);
        _renderers.Clear();
        previousTime.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers) renderer.Enabled = visible;
    }

    private Vector3 PiecePosition() => position with { Z = endPoint };

    private void ShowCheckpoint()
    {
        var text = scorePop.GetComponent<TextMesh>();
        if (text != null) text.Text = "Checkpoint " + checkPoints + " cleared";
        Instantiate(scorePop, player.Transform.Position + PopupOffset, Quaternion.Identity);
    }

    private void PlayOnce(AudioClip clip)
    {
        if (!StoredKeys.Muted) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>Re-arms both ways of passing a marker.</summary>
    public void setting()
    {
        instantiate = true;
        triggered = false;
    }
}
