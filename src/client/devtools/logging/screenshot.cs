using System.Globalization;
using Krin.Engine.Rendering;

namespace Krin.Script;

/// <summary>Saves the screen at twice its resolution when the space key goes down, or when asked through <see cref="TakeAShot"/>.</summary>
#pragma warning disable CS8981 // the scripts and templates know the component by this name
public class screenshot : Component
#pragma warning restore CS8981
{
    private const int Magnification = 2;
    private const Key ShotKey = Key.Space;

    public bool TakeAShot;

    /// <summary>Where the last picture went, or null before the first.</summary>
    public string? LastPath { get; private set; }

    protected override void OnFrame()
    {
        if (!Input.WasPressed(ShotKey) && !TakeAShot)
            return;
        TakeAShot = false;
        Save();
    }

    private void Save()
    {
        var name = "shot_" + Time.Elapsed.ToString(CultureInfo.InvariantCulture) + ".png";
        var path = Path.Join(Directory.CreateDirectory(Application.PersistentFolder).FullName, name);
        var frame = Graphics.DrawFrame(Screen.Width * Magnification, Screen.Height * Magnification);
        var picture = Graphics.Read(frame);
        AtomicFile.Write(path, picture.EncodePng());
        picture.DestroyNow();
        LastPath = path;
    }
}
