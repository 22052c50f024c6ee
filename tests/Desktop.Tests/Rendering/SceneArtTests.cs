/*
 * Checks that SceneArt, given a scene's objects, finds the textures and meshes they may draw. One
 * test hides pictures in each kind of place the search must reach and expects exactly that set.
 * The other surveys a loaded race once, then plays 600 frames, and Record gathers what is really
 * drawn so that anything the survey missed shows up by name.
 */
using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Desktop.Tests.Rendering;

public class SceneArtTests
{
    /// <summary>
    /// Held in turn by the race test, one for each 20 frames.
    /// </summary>
    private static readonly string[] Buttons = ["punchstyle", "kickstyle", "stuntstyle", "firestyle", "skipstyle", "pausestyle"];

    /// <summary>A behaviour that keeps its pictures in every kind of field the game uses.</summary>
    private sealed class Holder : Behaviour
    {
        public Texture? Single;
        public Texture?[] Slots = [];
        public List<Texture> Listed = new();
        public GuiStyle? Style;
        public GuiSkin? Skin;
        private Material? _material;
        public Pictures? Nested;
        /// <summary>
        /// Fills a private field, so the search has to look past public ones.
        /// </summary>
        public void Hide(Material material) => _material = material;
    }

    /// <summary>A plain object holding a picture, and one more of its kind (a loop, here).</summary>
    private sealed class Pictures
    {
        public Texture? Picture;
        public Pictures? Next;
    }

    /// <summary>
    /// Each of the nine textures has one hiding place, so a missing index in the result tells which
    /// kind of field was not searched.
    /// </summary>
    [Fact]
    public void PicturesInAnyFieldAreFoundWithEveryStateOfAStyleAndInsidePlainHolders()
    {
        var harness = new Harness();
        var t = new Texture[9];
        for (int i = 0; i < t.Length; i++) t[i] = new Texture($"t{i}", 2, 2);
        var holder = new GameObject(harness.Context, "holder").AddComponent<Holder>();
        holder.Single = t[0];
        holder.Slots = [t[1], null];
        holder.Listed.Add(t[2]);
        holder.Style = new GuiStyle("s") { Normal = new GuiStyleState { Background = t[3] }, Active = new GuiStyleState { Background = t[4] } };
        holder.Skin = new GuiSkin { CustomStyles = [new GuiStyle("c") { Active = new GuiStyleState { Background = t[5] } }] };
        holder.Hide(new Material("m", Color.White, t[6]));
        holder.Nested = new Pictures { Picture = t[8] };
        // The holder points to itself, so a search that does not remember where it has been would
        // never end.
        holder.Nested.Next = holder.Nested;
        var template = new GameObject(harness.Context, "template");
        // An inactive object draws nothing yet, but its mesh and its texture t[7] must still be
        // found.
        template.SetActive(false);
        var renderer = template.AddComponent<MeshRenderer>();
        var box = new MeshBuilder();
        box.AddBox(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, Color.White);
        renderer.Mesh = box.ToMesh("box");
        renderer.Material = new Material("r", Color.White, t[7]);

        var art = SceneArt.Of(harness.Context.Objects.All);

        Assert.Equal(t.ToHashSet(), art.Textures.ToHashSet());
        Assert.Contains(renderer.Mesh, art.Meshes);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ARaceLoadFindsEverythingItsFirstFramesDrawPressedLooksAndCountdownIncluded(int levels)
    {
        var harness = new Harness();
        GameAssets.RegisterAll(harness.Context.Assets);
        SceneList.RegisterAll(harness.Context);
        // Written before the scene loads, so that the load already sees it.
        StoredKeys.Levels.Write(levels);
        harness.Load(RaceNames.EndlessMode).Step();
        // Surveyed after a single step and not again: whatever the next 600 frames draw must be
        // reachable from the objects that exist now.
        var art = SceneArt.Of(harness.Context.Objects.All);

        // Compared by identity, so two textures count as two however alike they are.
        var drawn = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        var meshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        for (int frame = 0; frame < 600; frame++)
        {
            // Every so often one button is held for a frame, so each pressed look gets drawn.
            string? held = frame % 20 == 10 ? Buttons[frame / 20 % Buttons.Length] : null;
            if (held != null && harness.ButtonDrawn(held)) harness.HoldButton(held);
            harness.Step();
            if (held != null) harness.ReleaseButton(held);
            Record(harness, drawn, meshes);
        }

        Assert.Empty(drawn.Where(t => !art.Textures.Contains(t)).Select(t => t.Name));
        Assert.Empty(meshes.Where(m => !art.Meshes.Contains(m)).Select(m => m.Name));
        // These two guard against an empty success: the run must really have reached the end of
        // the countdown and drawn a pressed button.
        Assert.Contains(drawn, t => t.Name == "countgo");
        Assert.Contains(drawn, t => t.Name.EndsWith(IconFactory.PressedSuffix, StringComparison.Ordinal));
    }

    /// <summary>
    /// Adds what the last step showed: textures from the draw list, and the meshes and main
    /// textures of enabled renderers on active objects. Hidden objects are passed over, since only
    /// the survey has to count them.
    /// </summary>
    private static void Record(Harness harness, HashSet<Texture> drawn, HashSet<Mesh> meshes)
    {
        foreach (var command in harness.DrawList)
        {
            if (command.Texture != null) drawn.Add(command.Texture);
        }
        foreach (var obj in harness.Context.Objects.All)
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var component in obj.Components)
            {
                if (component is not MeshRenderer { Enabled: true, Mesh: { } mesh } renderer) continue;
                meshes.Add(mesh);
                if (renderer.Material.MainTexture is { } texture) drawn.Add(texture);
            }
        }
    }
}
