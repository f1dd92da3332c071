/*
 * Builds the text of the Linux menu entry and the macOS Info.plist around a version. Layout.Stage
 * writes the strings to disk, and ArchiveCheck looks for several of the same values in the packed
 * archive, so a changed name must change there too. The empty line that closes each template gives
 * the file its final line break.
 */
using System.Security;

namespace Digsite.Release;

/// <summary>The small text files each desktop wants beside the program.</summary>
public static class DesktopFiles
{
    /// <summary>
    /// Used both to write the plist and to check it, so the two cannot drift apart.
    /// </summary>
    public const string BundleId = "org.digsite.Digsite";

    /// <summary>The menu entry for Linux desktops (freedesktop.org desktop entry).</summary>
    public static string DesktopEntry(string version) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.5
        Name=Digsite
        Comment=Dig up dinosaur fossils, fill the museum and hatch baby dinosaurs
        Exec=Digsite
        Icon=digsite
        Terminal=false
        Categories=Game;
        X-Digsite-Version={version}

        """;

    /// <summary>The bundle description Finder and the Dock read.</summary>
    public static string InfoPlist(string version)
    {
        // Escaped because it lands inside XML: "1&2" becomes "1&amp;2". Parsing undoes this, so
        // ArchiveCheck can compare with the plain version.
        string v = SecurityElement.Escape(version);
        // The indentation of the closing quotes is cut from each line, which puts the XML
        // declaration at the very start of the text, where XML requires it.
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleDevelopmentRegion</key>
              <string>en</string>
              <key>CFBundleDisplayName</key>
              <string>Digsite</string>
              <key>CFBundleExecutable</key>
              <string>Digsite</string>
              <key>CFBundleIconFile</key>
              <string>digsite.icns</string>
              <key>CFBundleIdentifier</key>
              <string>{BundleId}</string>
              <key>CFBundleInfoDictionaryVersion</key>
              <string>6.0</string>
              <key>CFBundleName</key>
              <string>Digsite</string>
              <key>CFBundlePackageType</key>
              <string>APPL</string>
              <key>CFBundleShortVersionString</key>
              <string>{v}</string>
              <key>CFBundleVersion</key>
              <string>{v}</string>
              <key>LSMinimumSystemVersion</key>
              <string>14.0</string>
              <key>LSApplicationCategoryType</key>
              <string>public.app-category.casual-games</string>
              <key>NSHighResolutionCapable</key>
              <true/>
            </dict>
            </plist>

            """;
    }
}
