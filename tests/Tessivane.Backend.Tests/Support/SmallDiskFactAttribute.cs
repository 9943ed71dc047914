namespace Tessivane.Backend.Tests.Support;

public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.CanMount)
            Skip = "Needs root on Linux to mount a small disk, and SQLite.";
    }
}
