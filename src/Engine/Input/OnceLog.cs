using System.Globalization;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Input;

/// <summary>
/// Complains about each bad name once: such names are usually asked for every frame, and one line says it.
/// </summary>
internal sealed class OnceLog
{
    private readonly Log _log;
    private readonly string _format;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>The line is <paramref name="format"/> with {0} where the name goes.</summary>
    public OnceLog(Log log, string format)
    {
        _log = log;
        _format = format;
    }

    public void Report(string name)
    {
        if (_reported.Add(name)) _log.Write(string.Format(CultureInfo.InvariantCulture, _format, name));
    }
}
