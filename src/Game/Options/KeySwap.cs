namespace MotoBrawl.Game.Options;

/// <summary>
/// Binds a key (or pad button) to one slot of an action. A key that another action of the group holds is
/// never doubled: that action gets this slot's old key in its place (or loses it, when the slot was empty),
/// and the caller is told which action it was, to show the player.
/// </summary>
public static class KeySwap
{
    public static Dictionary<string, string[]> Bind(IReadOnlyDictionary<string, string[]> bindings, ControlAction action, int slot,
        string key, out ControlAction? takenFrom)
    {
        var result = new Dictionary<string, string[]>(bindings, StringComparer.Ordinal);
        var own = new List<string>(KeysOf(bindings, action));
        slot = Math.Min(slot, own.Count);
        string? old = slot < own.Count ? own[slot] : null;
        takenFrom = null;
        foreach (var other in ControlActions.GroupOf(action))
        {
            if (other == action) continue;
            var keys = new List<string>(KeysOf(bindings, other));
            int at = keys.FindIndex(k => Same(k, key));
            if (at < 0) continue;
            takenFrom = other;
            if (old != null && !keys.Exists(k => Same(k, old))) keys[at] = old;
            else keys.RemoveAt(at);
            Write(result, other, keys);
        }
        int mine = own.FindIndex(k => Same(k, key));
        // The key was this action's already, in another slot: the two slots trade.
        if (mine >= 0 && mine != slot)
        {
            if (old != null) own[mine] = old;
            else own.RemoveAt(mine);
            slot = Math.Min(slot, own.Count);
        }
        if (slot < own.Count) own[slot] = key;
        else own.Add(key);
        Write(result, action, own);
        return result;
    }

    public static string[] KeysOf(IReadOnlyDictionary<string, string[]> bindings, ControlAction action) =>
        bindings.TryGetValue(action.Name, out var keys) ? keys : [];

    private static void Write(Dictionary<string, string[]> bindings, ControlAction action, List<string> keys)
    {
        var array = keys.ToArray();
        foreach (string name in action.Names) bindings[name] = array;
    }

    private static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);
}
