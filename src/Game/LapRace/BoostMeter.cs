using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The lap races' boost meter, drawn as the boost button: riding fills a bar per stretch of course, holding
/// the button spends one a second and keeps boost on. It acts only in a scene whose row has the meter.
/// </summary>
public abstract class BoostMeter : Behaviour
{
    private const float Window = 10f, Stretch = 150f, SpendEvery = 1f, LastBarGrace = 0.25f;

    /// <summary>The meter's faces, empty first.</summary>
    public Texture[] meter = [];
    public GuiStyle booststyle = null!;
    public Rect boostRect;
    public float boostDistance, currentDistance, timer;
    public bool startboost;
    /// <summary>Bars on the meter, 0 to 10.</summary>
    public int bars;

    protected LapRider script = null!;

    /// <summary>The course ridden before the first bar.</summary>
    protected abstract float FirstStretch { get; }
    /// <summary>The cruiser's meter stops once the lap is won.</summary>
    protected abstract bool StopsAtWin { get; }
    /// <summary>A touch elsewhere puts the button back to rest (the cruiser's keeps its size).</summary>
    protected abstract bool RestsOnTouchElsewhere { get; }

    private float Z => Transform.Position.Z;

    private bool Acting => RaceScenes.Active.BoostMeter && script.Family.startGame && !script.Family.isdead && !(StopsAtWin && script.LapWon);

    protected override void Start()
    {
        boostRect = Rest();
        script = GetComponent<LapRider>()!;
        boostDistance = Z + FirstStretch;
        currentDistance = Z;
        startboost = false;
        Show();
    }

    private static Rect Rest() => new(0.022f * Screen.Width, 0.56f * Screen.Height, 0.12f * Screen.Width, 0.12f * Screen.Width);

    private static Rect Pressed() => new(0.012f * Screen.Width, 0.55f * Screen.Height, 0.14f * Screen.Width, 0.14f * Screen.Width);

    protected override void Update()
    {
        if (!Acting) return;
        currentDistance = Z;
        if (!startboost)
        {
            BoostOff();
            if (currentDistance < boostDistance || currentDistance > boostDistance + Window) return;
            boostDistance = Z + Stretch;
            bars = Math.Min(bars + 1, meter.Length - 1);
            Show();
            return;
        }
        timer += Time.DeltaTime;
        if (timer < SpendEvery) return;
        timer = 0f;
        if (bars == 0)
        {
            BoostOff();
            return;
        }
        bars--;
        Show();
        script.Boosting = true;
        if (bars == 0) Invoke(LapModes.Empty, LastBarGrace);
    }

    public void empty()
    {
        if (RaceScenes.Active.BoostMeter) BoostOff();
        startboost = false;
        Restart();
    }

    private void Restart()
    {
        boostDistance = Z + Stretch;
        currentDistance = Z;
    }

    private void BoostOff()
    {
        script.Boosting = false;
        script.oneWheel = false;
        script.Flames(false);
    }

    private void Show()
    {
        var face = meter.Length > bars ? meter[bars] : null;
        booststyle.Normal.Background = face;
        booststyle.Active.Background = face;
    }

    protected override void FixedUpdate()
    {
        if (!Acting || script.crash) return;
        float h = Screen.Height;
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var p = new Vector2(touch.Position.X, h - touch.Position.Y);
            bool ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (ended || !boostRect.Contains(p))
            {
                BoostOff();
                startboost = false;
                // Fighting is riding too: blows leave the stretch to the next bar running.
                if (!OnFightButton(p)) Restart();
                if (RestsOnTouchElsewhere || ended) boostRect = Rest();
            }
            else if (bars == 0)
            {
                // The last bar's boost runs out its quarter second even under a finger.
                if (IsInvoking(LapModes.Empty)) continue;
                BoostOff();
                startboost = false;
                boostRect = Rest();
            }
            else
            {
                startboost = true;
                boostRect = Pressed();
            }
        }
    }

    private bool OnFightButton(Vector2 p) => script.buttons.Punch.Rect.Contains(p) || script.buttons.Kick.Rect.Contains(p);

    protected override void OnGUI()
    {
        if (!RaceScenes.Active.BoostMeter || script.crash || !script.Family.startGame || script.Family.isdead || script.LapWon) return;
        if (script.Hud.gameMode != RaceMode.Idle) return;
        Gui.Button(boostRect, booststyle);
    }
}
