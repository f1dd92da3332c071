namespace Digsite.ArtGen;

public static class ContactSheet
{
    public static void Write(string assetsDir, string file) { }
}
