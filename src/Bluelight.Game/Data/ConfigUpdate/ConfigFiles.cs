namespace Bluelight.Game.Data;

/// <summary>A table manifest: the table files of a set with their checksums, and the set's version stamp.</summary>
public sealed class ConfigFiles
{
    /// <summary>The table files of the JSON form.</summary>
    public List<FileItem>? data;

    /// <summary>The binary table files.</summary>
    public List<FileItem>? bytedata;

    /// <summary>Version stamp of the set; larger is newer.</summary>
    public long _time;
}

/// <summary>One file of a manifest: its plain file name and its published checksum, compared as text.</summary>
public sealed class FileItem
{
    public string name = "";
    public string md5 = "";
}

/// <summary>Progress of a download of table files.</summary>
public sealed class ConfigDownState
{
    public bool isDownSuc;
    public bool isDownFail;
    public string nowDownFile = "";
    /// <summary>Ordinal of the file being fetched, counted from 1.</summary>
    public int current;
    public int total;
}
