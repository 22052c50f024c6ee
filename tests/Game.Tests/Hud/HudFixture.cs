/*
 * Builds a scene holding just the HUD and exposes the textures and texts of its latest draw list.
 * The constructor registers the assets and the scene and stores the level choice first, and loads
 * last because loading depends on them. Ride then writes the static rider counters and steps one
 * frame, so the draw list already shows them when it returns.
 */
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Hud;

/// <summary>The HUD alone in a scene of the given name, fed through the rider's class-wide state.</summary>
internal sealed class HudFixture
{
    public HudFixture(string scene = RaceNames.EndlessMode, int levels = 0, int width = 1280, int height = 720)
    {
        Harness = new Harness(width: width, height: height);
        GameAssets.RegisterAll(Harness.Context.Assets);
        Harness.Context.Scenes.Register(scene, context => HudBuilder.Build(new SceneKit(context)));
        StoredKeys.Levels.Write(levels);
        Harness.Load(scene);
    }

    public Harness Harness { get; }

    /// <summary>
    /// Button commands are left out, so a button's picture never counts as an icon.
    /// </summary>
    public IEnumerable<GuiDrawCommand> Textures(string name) =>
        Harness.DrawList.Where(c => c.Texture?.Name == name && c.Kind != GuiDrawKind.Button);

    public IEnumerable<string> Texts => Harness.DrawList.Where(c => c.Kind == GuiDrawKind.Text).Select(c => c.TextString!);

    public HudFixture Ride(int knockDowns = 0, float distance = 0f, int score = 0)
    {
        endlessmodeControl.startGame = true;
        endlessmodeControl.counter = knockDowns;
        endlessmodeControl.distance = distance;
        endlessmodeControl.score = score;
        Harness.Step();
        return this;
    }
}
