namespace HaloHorns.Engine.Assets;

/// <summary>A text file shipped under Resources (a JSON table, a level file), read once.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text, string sourcePath)
    {
        Name = name;
        Text = text;
        SourcePath = sourcePath;
    }

    /// <summary>The last part of the asset path: "Character Data" for "ConfigFolder/Character Data".</summary>
    public string Name { get; }

    public string Text { get; }

    /// <summary>The file it was read from.</summary>
    public string SourcePath { get; }
}
