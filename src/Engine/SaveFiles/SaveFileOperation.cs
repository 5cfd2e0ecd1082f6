namespace Engine.SaveFiles;

/// <summary>The steps of <see cref="ISaveFileSystem"/> that change the disk.</summary>
public enum SaveFileOperation
{
    Write,
    Replace,
    Delete,
}
