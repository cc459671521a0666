namespace DezeveRera.lib_Veldrin;

/// <summary>File helpers of the script library.</summary>
public static class LuaDataLoader
{
    /// <summary>Serves no module, so the environment's other loaders are asked.</summary>
    public static byte[]? CustomLoader(ref string filepath) => null;

    /// <returns>The file's bytes; nothing for an empty path, a missing file or one that cannot be read.</returns>
    public static byte[]? SafeReadAllBytes(string? inFile)
    {
        if (string.IsNullOrEmpty(inFile) || !File.Exists(inFile))
            return null;
        try
        {
            File.SetAttributes(inFile, FileAttributes.Normal);
            return File.ReadAllBytes(inFile);
        }
        catch (Exception failure)
        {
            Log.Error($"SafeReadAllBytes failed! path = {inFile} with err = {failure.Message}");
            return null;
        }
    }
}
