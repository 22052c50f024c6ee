/*
 * Runs the opening countdown and then releases the race. Update lowers the shared time while OnGUI
 * picks an image by its range; once time is below zero, starting sets the shared start flag, which
 * ends the drawing, and lets the rider family and the chase camera go.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Race;

/// <summary>
/// The 3-2-1-go countdown that opens every race. The whole time since the scene loaded is taken off the
/// count every frame, so the count falls faster and faster; each image grows with every GUI pass.
/// </summary>
public sealed class handleArrow : Behaviour
{
    public const float StartTime = 380f;

    public Texture threetex = null!, twoTex = null!, oneTex = null!, goTex = null!;
    public AudioClip startSound = null!;
    public int oneI, twoI, threeI, goI;
    public bool playonce;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static float time { get => S.countdownTime; set => S.countdownTime = value; }
    public static bool start { get => S.countdownStart; set => S.countdownStart = value; }

    protected override void Start()
    {
        playonce = true;
        // Both values live in the shared state and not in this object; a start left true would
        // make OnGUI return at once.
        start = false;
        time = StartTime;
    }

    /// <summary>
    /// The pace depends on the frame rate: at 60 frames a second about 30 is gone after one second
    /// and 120 after two, leaving 260, which shows twoTex.
    /// </summary>
    protected override void Update() => time -= Time.TimeSinceLevelLoad;

    protected override void OnGUI()
    {
        if (start) return;
        // Asked for on every pass until the start; playonce keeps the repeats silent.
        Invoke(RaceNames.PlaySound, 0.1f);
        if (time >= 350f) Draw(threetex, ref oneI);
        else if (time >= 250f) Draw(twoTex, ref twoI);
        else if (time >= 100f) Draw(oneTex, ref threeI);
        else if (time >= 0f) Draw(goTex, ref goI);
        else starting();
    }

    private static void Draw(Texture image, ref int n)
    {
        float w = Screen.Width, h = Screen.Height;
        // Moving back by half of n while the size grows by n keeps the image roughly centred: n =
        // 4 shifts it 2 left and widens it by 6.
        Gui.DrawTexture(new Rect(0.45f * w - n / 2, 0.4f * h - (n + 1) / 2, 0.05f * w + n + 2, 0.05f * h + n + 3), image);
        n += 4;
    }

    public void playSound()
    {
        if (!playonce) return;
        playonce = false;
        if (!StoredKeys.Muted) GetComponent<AudioSource>()?.PlayOneShot(startSound);
    }

    /// <summary>Releases the scene's rider and camera.</summary>
    public void starting()
    {
        start = true;
        var scene = RaceScenes.Active;
        var family = scene.Rider?.State();
        if (family != null) family.startGame = true;
        if (scene.LapRace) GameObject.FindWithTag(RaceNames.PlayerTag)?.GetComponent<ILapRiding>()?.Release();
        if (scene.Camera == ChaseKind.Motor) MotorCamera.followPlayer = true;
        else if (scene.Camera == ChaseKind.Follow) camFollow.follow = true;
    }
}
