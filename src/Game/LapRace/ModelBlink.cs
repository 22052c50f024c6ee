using System.Collections;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>The lap rider's blink: its rider and bike hidden and shown by their renderers.</summary>
public sealed class ModelBlink
{
    private const float Step = 0.05f;

    private readonly List<MeshRenderer> _renderers = [];

    /// <summary>Hidden, shown, hidden, shown, hidden for 0.05 s each, then shown for good.</summary>
    public IEnumerator Blink(Transform player, string riderMesh, string bikeMesh)
    {
        for (int i = 0; i < 5; i++)
        {
            Show(player, riderMesh, bikeMesh, i % 2 == 1);
            yield return new WaitForSeconds(Step);
        }
        Show(player, riderMesh, bikeMesh, true);
    }

    private void Show(Transform player, string riderMesh, string bikeMesh, bool shown)
    {
        foreach (var name in (ReadOnlySpan<string>)[riderMesh, bikeMesh])
        {
            var part = player.Find(name)?.GameObject;
            if (part == null) continue;
            _renderers.Clear();
            part.GetComponentsInChildren(_renderers);
            foreach (var renderer in _renderers) renderer.Enabled = shown;
        }
    }
}
