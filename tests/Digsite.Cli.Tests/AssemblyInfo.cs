// The cases make named pipes, link /dev/zero and lock folders with chattr: Linux only.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
