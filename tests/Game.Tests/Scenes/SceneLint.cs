using System.Collections;
using System.Reflection;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Scenes;

/// <summary>
/// Lists everything a built scene's behaviours will look up by name, schedule by name or expect to be set
/// that the scene does not have.
/// </summary>
internal static class SceneLint
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Returns an empty list when nothing is wrong. Fields are checked only on game behaviours,
    /// while delayed calls are matched against the types of all behaviours, engine ones included.
    /// </summary>
    public static List<string> Check(GameContext context, IEnumerable<DelayedCall> calls)
    {
        var faults = new List<string>();
        var behaviours = context.Objects.All.SelectMany(o => o.Components).OfType<Behaviour>().ToList();
        foreach (var behaviour in behaviours.Where(IsGame)) CheckFields(context, behaviour, faults);
        CheckCalls(behaviours, calls, faults);
        foreach (var rider in behaviours.OfType<RaceRider>()) CheckRider(rider, faults);
        return faults;
    }

    /// <summary>
    /// A type without a namespace gives null here and counts as not game code. The prefix also
    /// covers MotoBrawl.Game.Tests, so behaviours declared by tests are checked too.
    /// </summary>
    private static bool IsGame(Behaviour b) => b.GetType().Namespace?.StartsWith("MotoBrawl.Game", StringComparison.Ordinal) == true;

    /// <summary>Each call a behaviour of the scene schedules on itself names a parameterless method of it (a routine returns one).</summary>
    private static void CheckCalls(List<Behaviour> behaviours, IEnumerable<DelayedCall> calls, List<string> faults)
    {
        // Working on distinct types reports a bad call once per type, however many objects carry
        // it.
        var types = behaviours.Select(b => b.GetType()).Distinct().ToList();
        foreach (var call in calls)
        {
            // A call applies to its scheduler type and to types derived from it. If the scene has
            // none of these, the call is passed over without a fault.
            foreach (var type in types.Where(call.Scheduler.IsAssignableFrom))
            {
                var method = Parameterless(type, call.Method);
                if (method == null) faults.Add($"{type.Name} schedules '{call.Method}' but has no parameterless method of that name");
                else if (call.Routine && !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
                    faults.Add($"{type.Name} starts '{call.Method}' as a routine but it returns no routine");
            }
        }
    }

    /// <summary>
    /// Returns the most derived match, or null when neither the type nor its bases have one.
    /// </summary>
    private static MethodInfo? Parameterless(Type type, string name)
    {
        // Reflection on a derived type does not return the private methods of its bases, so each
        // level is searched for its own declared methods. Overloads that take parameters are
        // skipped.
        for (var t = type; t != null; t = t.BaseType)
        {
            var method = t.GetMethods(AnyInstance | BindingFlags.DeclaredOnly).FirstOrDefault(m => m.Name == name && m.GetParameters().Length == 0);
            if (method != null) return method;
        }
        return null;
    }

    /// <summary>Every clip the rider plays is on its rig; every object it and the HUD find by name is there.</summary>
    private static void CheckRider(RaceRider rider, List<string> faults)
    {
        var tuning = rider.Tuning;
        if (!ReferenceEquals(tuning, RaceScenes.Active.Rider)) faults.Add($"a {tuning.Bike} rider rides a scene the table gives another bike");
        var animation = rider.player.GetComponent<Animation>();
        var clips = tuning.ClipLayers.Select(c => c.Clip).Concat(tuning.StuntCycle)
            .Append(tuning.ClearClip).Append(RaceNames.StartBikeClip).Append(RaceNames.PunchClip).Append(RaceNames.BoostClip);
        foreach (var clip in clips.Distinct())
        {
            if (animation?[clip] == null) faults.Add($"the {tuning.Bike} rider's rig has no clip '{clip}'");
        }
        var named = GameObject.Find(tuning.RiderObject);
        if (named != rider.player) faults.Add($"no rider object named '{tuning.RiderObject}'");
        else if (named.GetComponent<trackEndless>() == null) faults.Add($"'{tuning.RiderObject}' carries no road behaviour");
        if (!rider.player.CompareTag(RaceNames.PlayerTag)) faults.Add("the rider is not tagged Player");
        if (GameObject.Find(RaceNames.FinishMarker) == null) faults.Add($"no object '{RaceNames.FinishMarker}'");
        if (Camera.Main == null) faults.Add("no camera tagged MainCamera");
        foreach (var (owner, child) in new[] { (rider.player, tuning.RiderMesh), (rider.player, tuning.BikeMesh), (rider.doll.ragdoll, tuning.RiderMesh) })
        {
            if (owner.Transform.Find(child)?.GameObject.GetComponent<MeshRenderer>() == null)
                faults.Add($"'{owner.Name}' has no child '{child}' with a renderer");
        }
    }

    /// <summary>
    /// Every field a behaviour declares as always set must be set; button styles (named "...style") need their picture; clips must
    /// be on an animation; sounds and pictures must be registered assets, so that they can be found by name. The same holds
    /// for the fields of the parts a behaviour is built of (the game's own plain classes in its fields); their own parts are theirs.
    /// </summary>
    private static void CheckFields(GameContext context, Behaviour behaviour, List<string> faults) =>
        CheckFields(context, behaviour, $"{behaviour.Name}: {behaviour.GetType().Name}", faults, parts: true);

    private static void CheckFields(GameContext context, object owner, string path, List<string> faults, bool parts)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var field in owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType.IsValueType) continue;
            var value = field.GetValue(owner);
            string where = $"{path}.{field.Name}";
            if (value == null && nullability.Create(field).WriteState == NullabilityState.NotNull) faults.Add(where + " is not set");
            if (value is GuiStyle style && style.Name.EndsWith("style", StringComparison.Ordinal) && style.Normal.Background == null) faults.Add(where + " has no picture");
            if (value is AnimationClip clip && !HasClip(context, clip)) faults.Add(where + $" '{clip.Name}' is on no animation");
            foreach (var asset in Assets(value))
            {
                if (context.Assets.Load(asset.Name) != asset.Value) faults.Add(where + $" '{asset.Name}' is not a registered asset");
            }
            if (parts && value != null && IsPart(value.GetType())) CheckFields(context, value, where, faults, parts: false);
        }
    }

    /// <summary>A plain class of the game's own that a behaviour is built of, not a reference to another object.</summary>
    private static bool IsPart(Type type) =>
        type.IsClass && !typeof(Component).IsAssignableFrom(type) && type.Namespace?.StartsWith("MotoBrawl.Game", StringComparison.Ordinal) == true;

    /// <summary>
    /// Turns a field's value into name and object pairs. Null and other types fall to the last arm
    /// and yield nothing, and OfType drops null entries from collections.
    /// </summary>
    private static IEnumerable<(string Name, object Value)> Assets(object? value) => value switch
    {
        AudioClip clip => [(clip.Name, clip)],
        Texture texture => [(texture.Name, texture)],
        IEnumerable<AudioClip?> clips => clips.OfType<AudioClip>().Select(c => (c.Name, (object)c)),
        IEnumerable<Texture?> textures => textures.OfType<Texture>().Select(t => (t.Name, (object)t)),
        _ => [],
    };

    /// <summary>
    /// Looks the clip up by name on each object's animation and then compares instances, so a
    /// namesake clip does not count.
    /// </summary>
    private static bool HasClip(GameContext context, AnimationClip clip) =>
        context.Objects.All.Any(o => o.GetComponent<Animation>()?[clip.Name]?.Clip == clip);
}
