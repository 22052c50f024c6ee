using System.Reflection;

namespace MotoBrawl.Engine.Core;

/// <summary>A method that takes a message, and whether it wants the message's argument.</summary>
internal sealed record MessageReceiver(MethodInfo Method, bool TakesArgument);
