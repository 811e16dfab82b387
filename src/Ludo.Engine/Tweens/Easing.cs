namespace Ludo.Engine.Tweens;

/// <summary>Maps linear progress in [0, 1] to eased progress; every curve gives 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    /// <summary>The eased value of <paramref name="t"/> (clamped to [0, 1]) on the curve <paramref name="ease"/>.</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }
}
