using System.Numerics;

namespace Ludo.Desktop.Rendering;

/// <summary>A sphere round a set of shapes, for fitting the sun's shadow box.</summary>
public readonly record struct SceneBounds(Vector3 Centre, float Radius)
{
    /// <summary>The sphere round the box that holds every caster's centre give or take its extent; null without casters.</summary>
    public static SceneBounds? OfCasters(IEnumerable<DrawItem> items)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var any = false;
        foreach (var item in items)
        {
            if (!item.CastsShadow) continue;
            min = Vector3.Min(min, item.Centre - new Vector3(item.Extent));
            max = Vector3.Max(max, item.Centre + new Vector3(item.Extent));
            any = true;
        }
        if (!any) return null;
        var centre = (min + max) / 2f;
        return new SceneBounds(centre, Vector3.Distance(min, max) / 2f);
    }
}
