using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>A picture that fills from 0 (empty) to 1 (full): the boot screen's progress bar.</summary>
public sealed class FillImage
{
    public Texture? empty;
    public Texture? full;
    public float fillAmount;
}
