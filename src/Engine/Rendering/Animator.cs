using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Plays clips on the <see cref="SpriteRenderer"/> of its object (or, on a user-interface object,
/// its <see cref="UiGraphic"/>; sprite frames apply to sprites only). Enabled: plays; disabled:
/// freezes where it is; <see cref="Rebind"/> returns to the default state's start. A clip that
/// does not loop plays once and holds its last key.
/// <para>
/// Offsets are in the object's parent space, like its local position: under a world canvas
/// (scale 0.01) an offset of 15 moves the element 0.15 world units, as its layout would.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    public List<AnimationClip> Clips { get; } = new();
    public int DefaultClip { get; set; }
    public float Speed { get; set; } = 1f;
    public int CurrentClip { get; private set; }
    public float Time { get; private set; }

    protected internal override void Awake() => CurrentClip = DefaultClip;

    public void Play(string clipName)
    {
        var i = Clips.FindIndex(c => c.Name == clipName);
        if (i < 0) return;
        CurrentClip = i;
        Time = 0f;
    }

    public void Rebind()
    {
        CurrentClip = DefaultClip;
        Time = 0f;
        Apply();
    }

    /// <summary>Where an animator offset of <paramref name="offset"/> moves <paramref name="t"/>, in world (or screen-canvas) units.</summary>
    public static Vector3 OffsetInWorld(Transform t, Vector3 offset)
    {
        var parent = t.Parent;
        if (parent == null || offset == default) return offset;
        return parent.TransformPoint(offset) - parent.TransformPoint(default);
    }

    internal void Advance(float dt)
    {
        if (!IsActiveAndEnabled || Clips.Count == 0) return;
        Time += dt * Speed;
        Apply();
    }

    private void Apply()
    {
        if (Clips.Count == 0) return;
        var clip = Clips[Math.Clamp(CurrentClip, 0, Clips.Count - 1)];
        var t = clip.Loop && clip.Length > 0f ? Time % clip.Length : MathF.Min(Time, clip.Length);
        var sr = GameObject.GetComponent<SpriteRenderer>();
        if (sr == null)
        {
            var g = GameObject.GetComponent<UiGraphic>();
            if (g == null) return;
            g.AnimOffset = AnimationClip.Sample(clip.Offset, t, default);
            g.AnimRotation = AnimationClip.Sample(clip.Rotation, t, 0f);
            g.AnimScale = AnimationClip.Sample(clip.Scale, t, Vector3.One);
            g.AnimAlpha = AnimationClip.Sample(clip.Alpha, t, 1f);
            return;
        }
        sr.AnimOffset = AnimationClip.Sample(clip.Offset, t, default);
        sr.AnimRotation = AnimationClip.Sample(clip.Rotation, t, 0f);
        sr.AnimScale = AnimationClip.Sample(clip.Scale, t, Vector3.One);
        sr.AnimAlpha = AnimationClip.Sample(clip.Alpha, t, 1f);
        if (clip.Frames.Length > 0)
        {
            var f = (int)(t * clip.FramesPerSecond);
            sr.AnimSprite = clip.Frames[clip.Loop ? f % clip.Frames.Length : Math.Min(f, clip.Frames.Length - 1)];
        }
        else sr.AnimSprite = null;
    }
}
