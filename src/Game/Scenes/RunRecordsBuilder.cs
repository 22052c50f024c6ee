using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Replays;

namespace MotoBrawl.Game.Scenes;

/// <summary>What every race scene carries for the records: the run's recorder, the ghost of the best run and the viewer of a best.</summary>
public static class RunRecordsBuilder
{
    public static void Build(SceneKit kit)
    {
        var records = kit.Object("RunRecords");
        var recorder = records.AddComponent<RunRecorder>();
        var ghost = records.AddComponent<GhostRider>();
        ghost.recorder = recorder;
        ghost.gapStyle = new GuiStyle("gapreadout") { FontStyle = FontStyle.Bold, Alignment = TextAnchor.MiddleCenter, Outline = true };
        var viewer = records.AddComponent<ReplayViewer>();
        viewer.recorder = recorder;
        viewer.strip = kit.Texture("BgBar");
        viewer.pause = MenuStyles.Pill(kit, "replaypause");
        viewer.step = MenuStyles.Pill(kit, "replaystep");
        viewer.camera = MenuStyles.Pill(kit, "replaycamera");
        viewer.back = MenuStyles.Pill(kit, "replayback");
        viewer.title = MenuStyles.Text(TextAnchor.MiddleLeft, outline: true);
        viewer.clock = MenuStyles.Text(TextAnchor.MiddleRight, outline: true);
        viewer.focus = MenuStyles.Focus(kit);
    }
}
