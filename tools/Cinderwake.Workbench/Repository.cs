namespace Cinderwake.Workbench;

/// <summary>Where the checkout is: the nearest folder up from the working folder that holds the solution.</summary>
public static class Repository
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Cinderwake.slnx")))
                return dir.FullName;
        }
        throw new UsageError("run from inside the repository");
    }
}
