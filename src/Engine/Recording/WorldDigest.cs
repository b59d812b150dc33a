using System.Globalization;

namespace SnowyKitchen.Engine;

/// <summary>
/// A fingerprint of what a game shows and holds: the scene, the frame count, and every object's
/// name, whether it is active, where it stands and what its sprite, text and sound are doing.
/// Two runs that went the same way end with the same fingerprint; a replay that went another way
/// almost surely ends with another.
/// </summary>
public static class WorldDigest
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static string Of(World world)
    {
        var h = Offset;
        Add(ref h, world.ActiveSceneName);
        Add(ref h, (int)world.FrameCount);
        foreach (var go in world.Objects)
        {
            if (go.IsDestroyed) continue;
            Add(ref h, go.Name);
            Add(ref h, go.ActiveSelf ? 1 : 0);
            var t = go.Transform;
            Add(ref h, t.LocalPosition.X);
            Add(ref h, t.LocalPosition.Y);
            Add(ref h, t.LocalEulerAngles.Z);
            Add(ref h, t.LocalScale.X);
            Add(ref h, t.LocalScale.Y);
            foreach (var c in go.ComponentList)
            {
                switch (c)
                {
                    case SpriteRenderer sr:
                        Add(ref h, sr.Sprite ?? "");
                        Add(ref h, sr.Color.A);
                        break;
                    case UiText text:
                        Add(ref h, text.Text);
                        break;
                    case UiImage image:
                        Add(ref h, image.Sprite ?? "");
                        Add(ref h, image.FillAmount);
                        break;
                    case AudioSource sound:
                        Add(ref h, sound.PlayGeneration);
                        break;
                }
            }
        }
        return h.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static void Add(ref ulong h, string s)
    {
        foreach (var c in s) Add(ref h, c);
        Add(ref h, 0);
    }

    private static void Add(ref ulong h, float f) => Add(ref h, BitConverter.SingleToInt32Bits(f));

    private static void Add(ref ulong h, int v)
    {
        for (var i = 0; i < 4; i++)
        {
            h ^= (byte)(v >> (8 * i));
            h *= Prime;
        }
    }
}
