using System.Runtime.InteropServices;

namespace Digsite.Engine.Raylib;

/// <summary>
/// glClipControl's origin, which raylib does not load: with the upper-left origin a render target is drawn with its
/// rows in the window's order, through the same viewport transform as the window itself. Looked up through GLX on
/// Linux; elsewhere, or where the driver lacks it, it is not available.
/// </summary>
internal static unsafe partial class ClipOrigin
{
    const uint LowerLeft = 0x8CA1, UpperLeft = 0x8CA2, NegativeOneToOne = 0x935E;
    const uint MajorVersion = 0x821B, MinorVersion = 0x821C, ExtensionCount = 0x821D, Extensions = 0x1F03;

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GetInteger(uint name, int* value);

    static delegate* unmanaged<uint, uint, void> clipControl;
    static bool looked;

    /// <summary>Whether the driver can turn the origin over (looked up once, with the window's GL context current).</summary>
    public static bool Available
    {
        get
        {
            if (looked) return clipControl != null;
            looked = true;
            if (!OperatingSystem.IsLinux()) return false;
            try
            {
                // GLX hands out an entry for any name, so the driver must also say it has the function.
                if (!Supported()) return false;
                nint p = GetProcAddress("glClipControl");
                if (p != 0) clipControl = (delegate* unmanaged<uint, uint, void>)p;
            }
            catch (DllNotFoundException) { }
            catch (EntryPointNotFoundException) { }
            return clipControl != null;
        }
    }

    static bool Supported()
    {
        int major = 0, minor = 0, count = 0;
        GetInteger(MajorVersion, &major);
        GetInteger(MinorVersion, &minor);
        if (major > 4 || (major == 4 && minor >= 5)) return true;
        nint p = GetProcAddress("glGetStringi");
        if (p == 0) return false;
        var getStringi = (delegate* unmanaged<uint, uint, byte*>)p;
        GetInteger(ExtensionCount, &count);
        for (uint i = 0; i < count; i++)
        {
            byte* name = getStringi(Extensions, i);
            if (name != null && Marshal.PtrToStringUTF8((nint)name) == "GL_ARB_clip_control") return true;
        }
        return false;
    }

    public static void Set(bool upperLeft)
    {
        if (Available) clipControl(upperLeft ? UpperLeft : LowerLeft, NegativeOneToOne);
    }
}
