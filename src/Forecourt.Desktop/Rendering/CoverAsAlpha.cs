using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Has a one-channel texture read as white with its channel for alpha, so a glyph page of covers
/// takes one byte a texel instead of a grey-and-alpha pair (GL 3.3's texture swizzle; Raylib sets
/// one-channel textures to grey with full alpha).
/// </summary>
internal static unsafe class CoverAsAlpha
{
    private const uint Texture2D = 0x0DE1;
    private const uint SwizzleR = 0x8E42;
    private const uint SwizzleG = 0x8E43;
    private const uint SwizzleB = 0x8E44;
    private const uint SwizzleA = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;

    private static nint _texParameteri = -1;

    /// <summary>False when the GL function is not to be had: the texture then still reads grey.</summary>
    public static bool Apply(Texture2D texture)
    {
        if (_texParameteri == -1) _texParameteri = GlProcs.Find("glTexParameteri");
        if (_texParameteri == 0 || texture.Id == 0) return false;
        var set = (delegate* unmanaged<uint, uint, int, void>)_texParameteri;
        Rlgl.EnableTexture(texture.Id);
        set(Texture2D, SwizzleR, One);
        set(Texture2D, SwizzleG, One);
        set(Texture2D, SwizzleB, One);
        set(Texture2D, SwizzleA, Red);
        Rlgl.DisableTexture();
        return true;
    }
}
