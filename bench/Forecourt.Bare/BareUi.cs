using System.Numerics;
using Raylib_cs;

namespace Forecourt.Bare;

/// <summary>
/// The bare UI: a see-through bar at the top and the foot and textured buttons between, switching
/// texture between pieces so Raylib's batch sends one draw call per piece.
/// </summary>
public static class BareUi
{
    private static readonly Raylib_cs.Color Glass = new(20, 24, 32, 150);

    public static void Draw(int drawCalls, Texture2D white, Texture2D picture)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var bar = height / 12f;
        for (var i = 0; i < drawCalls; i++)
        {
            var texture = i % 2 == 0 ? white : picture;
            var top = i % 4 < 2;
            var y = top ? (i / 4) * bar * 1.2f : height - bar * (1 + i / 4 * 1.2f);
            var target = i % 2 == 0 ? new Rectangle(0, y, width, bar) : new Rectangle(width * 0.1f, y + bar * 0.15f, bar * 0.7f, bar * 0.7f);
            var tint = i % 2 == 0 ? Glass : Raylib_cs.Color.White;
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), target, Vector2.Zero, 0f, tint);
        }
    }
}
