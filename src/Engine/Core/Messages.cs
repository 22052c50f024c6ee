using System.Reflection;

namespace MotoBrawl.Engine.Core;

/// <summary>Delivers a message by method name to the behaviours of one object; no receiver is not an error.</summary>
internal static class Messages
{
    private static readonly object?[] NoArguments = [];

    public static void Send(GameObject target, string methodName, object? argument)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsLive) continue;
            var receiver = MethodCache.Message(b.GetType(), methodName);
            if (receiver == null) continue;
            // Unwrapped, so a receiver's fault reads as its own exception at its own line; it stops only that receiver.
            try
            {
                receiver.Method.Invoke(b, BindingFlags.DoNotWrapExceptions, null, receiver.TakesArgument ? [argument] : NoArguments, null);
            }
            catch (Exception fault)
            {
                target.Context.Faults.Report(b, CallbackKind.Message, fault);
            }
        }
    }
}
