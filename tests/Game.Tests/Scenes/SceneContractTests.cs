using System.Reflection;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Game.Tests.Scenes;

/// <summary>
/// Builds every scene and lists everything the behaviours will look up by name or expect to be set but that
/// the scene does not have: one test that catches scene-data faults before anyone plays.
/// </summary>
public class SceneContractTests
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in SceneList.Scenes) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverySceneHasWhatItsBehavioursLookUp(string scene)
    {
        var harness = GameHarness.Create().Load(scene);
        harness.Step();
        var faults = new List<string>();
        foreach (var obj in harness.Context.Objects.All) CheckFields(obj, faults);
        if ((RaceScenes.For(scene).Rider == RiderTuning.Cruiser)) CheckCruiserContract(faults);
        Assert.True(faults.Count == 0, $"{scene}:\n  " + string.Join("\n  ", faults));
    }

    [Fact]
    public void EveryPaintAndOutfitIsAPackagedTexture()
    {
        var harness = GameHarness.Create();
        var names = Skins.CruiserPaints.Concat(Skins.HeavyPaints).Concat(Skins.CruiserOutfits).Concat(Skins.HeavyOutfits);
        var missing = names.Where(n => harness.Context.Assets.Load<Texture>(n) == null).ToList();
        Assert.Empty(missing);
    }

    private static void CheckCruiserContract(List<string> faults)
    {
        var rider = GameObject.Find(RaceNames.CruiserRider);
        if (rider == null)
        {
            faults.Add($"no object '{RaceNames.CruiserRider}'");
            return;
        }
        if (!rider.CompareTag(RaceNames.PlayerTag)) faults.Add("the rider is not tagged Player");
        foreach (var child in new[] { RaceNames.CruiserRiderMesh, RaceNames.CruiserBikeMesh })
        {
            if (rider.Transform.Find(child)?.GameObject.GetComponent<MeshRenderer>() == null)
                faults.Add($"the rider has no child '{child}' with a renderer");
        }
        var animation = rider.GetComponent<Animation>();
        foreach (var clip in new[] { RaceNames.StartBikeClip, RaceNames.AttackClip, RaceNames.PunchClip, RaceNames.BoostClip })
        {
            if (animation?[clip] == null) faults.Add($"the rider has no clip '{clip}'");
        }
        if (rider.GetComponent<trackEndless>() == null) faults.Add("the rider carries no road behaviour");
        if (Camera.Main == null) faults.Add("no camera tagged MainCamera");
    }

    /// <summary>Every field a behaviour declares as always set must be set; button styles need their picture.</summary>
    private static void CheckFields(GameObject obj, List<string> faults)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var component in obj.Components)
        {
            if (component is not Behaviour || component.GetType().Namespace?.StartsWith("MotoBrawl.Game", StringComparison.Ordinal) != true) continue;
            foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (field.FieldType.IsValueType) continue;
                var value = field.GetValue(component);
                string where = $"{obj.Name}: {component.GetType().Name}.{field.Name}";
                if (value == null && nullability.Create(field).WriteState == NullabilityState.NotNull) faults.Add(where + " is not set");
                if (value is GuiStyle { Name: not "labels" } style && style.Normal.Background == null) faults.Add(where + " has no picture");
                if (value is AnimationClip clip && !HasClip(obj, clip)) faults.Add(where + $" '{clip.Name}' is on no animation");
            }
        }
    }

    private static bool HasClip(GameObject owner, AnimationClip clip)
    {
        foreach (var obj in owner.Context.Objects.All)
        {
            if (obj.GetComponent<Animation>()?[clip.Name]?.Clip == clip) return true;
        }
        return false;
    }
}
