namespace MotoBrawl.Engine.Core;

/// <summary>
/// Finds component fields whose values a copy made by Instantiate would share with its template because the
/// copier cannot copy them (see <see cref="ClonePlan"/> for the rules). Each problem reads
/// "Type.field (FieldType): why".
/// </summary>
public static class CloneLint
{
    /// <summary>The problems of every component type found on the context's objects, inactive templates included.</summary>
    public static List<string> Check(GameContext context)
    {
        var types = new HashSet<Type>();
        foreach (var obj in context.Objects.All)
        {
            foreach (var component in obj.ComponentList) types.Add(component.GetType());
        }
        return Check(types);
    }

    public static List<string> Check(IEnumerable<Type> componentTypes)
    {
        var problems = new List<string>();
        foreach (var type in componentTypes)
        {
            foreach (var field in ClonePlan.ComponentFields(type))
            {
                var (kind, why) = ClonePlan.Classify(field.FieldType);
                if (kind == CloneKind.Refused) problems.Add($"{type.Name}.{NameOf(field)} ({field.FieldType.Name}): {why}");
            }
        }
        problems.Sort(StringComparer.Ordinal);
        return problems;
    }

    /// <summary>A property's name rather than its hidden backing field's ("&lt;Name&gt;k__BackingField").</summary>
    private static string NameOf(System.Reflection.FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.IndexOf('>') is > 1 and var end ? field.Name[1..end] : field.Name;
}
