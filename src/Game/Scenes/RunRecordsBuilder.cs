using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Replays;

namespace MotoBrawl.Game.Scenes;

/// <summary>What every race scene carries for the records: the run's recorder and the ghost of the best run.</summary>
public static class RunRecordsBuilder
{
    public static void Build(SceneKit kit)
    {
        var records = kit.Object("RunRecords");
        var recorder = records.AddComponent<RunRecorder>();
        var ghost = records.AddComponent<GhostRider>();
        ghost.recorder = recorder;
        ghost.gapStyle = new GuiStyle("gapreadout") { FontStyle = FontStyle.Bold, Alignment = TextAnchor.MiddleCenter, Outline = true };
    }
}
