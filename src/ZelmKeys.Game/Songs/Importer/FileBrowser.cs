/*
 * Lists storage places, folders and importable charts one level at a time, and imports the chart
 * that the player picks. ReloadFiles is where the folder changes: it refills the row list, the
 * location label and the empty state, then tells the list to reload, which reads the rows back
 * through the IListSource methods. Taps on the cells return to OnItemSelected, which goes up,
 * opens a folder or imports a chart. The first Show reads the storage paths and the remembered
 * folder; later ones only reveal the panel.
 */
namespace ZelmKeys.Songs;

/// <summary>Walks the device's folders in search of a chart to import. It keeps its place while it is hidden.</summary>
public sealed class FileBrowser : Singleton<FileBrowser>, IListSource
{
    private const string CurrentDirectoryKey = "current_directory";

    private readonly List<ItemFileData> _listItemData = [];
    /// <summary>
    /// Null until the first Show, which is how Show knows that InitData still has to run.
    /// </summary>
    private string[]? _drives;

    /// <summary>Null while the drives are shown.</summary>
    private string? _currentDirectory;

    public required SceneObject Panel { get; init; }

    public required RecyclingList ListItems { get; init; }

    /// <summary>Names the folder shown.</summary>
    public required Label Location { get; init; }

    /// <summary>Shown in a folder with nothing to offer.</summary>
    public required INode EmptyState { get; init; }

    public void Show()
    {
        Panel.SetActive(true);
        if (_drives is null)
        {
            InitData();
        }
    }

    public void Hide() => Panel.SetActive(false);

    /// <summary>For the panel's own back button. The back key is not the browser's to take.</summary>
    public bool OnBackPress()
    {
        Hide();
        return true;
    }

    public void OnHomeClick() => ReloadFiles(directory: null);

    public void OnItemSelected(ItemFileData fileData)
    {
        switch (fileData.FileType)
        {
            case ItemFileType.Up:
                GoUp();
                break;
            case ItemFileType.File:
                SongManager.ImportSong(fileData.Path);
                Hide();
                break;
            case ItemFileType.Directory:
                ReloadFiles(fileData.Path);
                // Only a folder that was tapped is remembered. Going up or home leaves the stored
                // one as it is.
                Prefs.SetString(CurrentDirectoryKey, fileData.Path);
                break;
        }
    }

    public int GetNumberOfCells() => _listItemData.Count;

    public float GetCellViewSize(int dataIndex) => FileBrowserLayout.ItemSize;

    public ListCell GetCellView(int dataIndex)
    {
        ItemFileView cell = ListItems.GetCellView(FileBrowserLayout.BuildRow);
        cell.SetData(_listItemData[dataIndex]);
        // Set on each request along with the data, because the list may hand back a cell that has
        // served another row.
        cell.OnItemSelected = OnItemSelected;
        return cell;
    }

    protected override void WakeInstance() => ListItems.Source = this;

    private void InitData()
    {
        Log.Error("File Browser:InitData");
        _drives = SongFolders.GetStoragePaths();
        string stored = Prefs.GetString(CurrentDirectoryKey);
        ReloadFiles(Directory.Exists(stored) ? stored : null);
    }

    /// <summary>
    /// From a listed storage path the way up leads to the storage list, not to the parent: with
    /// /home/player listed, going up from it does not show /home. A root that is not listed has no
    /// parent, so the null from GetDirectoryName leads there too.
    /// </summary>
    private void GoUp() => ReloadFiles(_drives.Contains(_currentDirectory) ? null : Path.GetDirectoryName(_currentDirectory));

    private void ReloadFiles(string? directory)
    {
        _currentDirectory = directory;
        _listItemData.Clear();
        if (directory is null)
        {
            AddRows(_drives ?? [], ItemFileType.Directory);
        }
        else
        {
            string[] charts = SongFolders.GetCharts(directory);
            Array.ForEach(charts, chart => Log.Info("add mp3:" + chart));
            AddRows([""], ItemFileType.Up);
            AddRows(SongFolders.GetFolders(directory), ItemFileType.Directory);
            AddRows(charts, ItemFileType.File);
        }

        Location.Text = directory ?? "This computer";
        // The way up does not count as something to offer. With no rows at all TrueForAll is true
        // as well, so an empty storage list also shows the empty state.
        EmptyState.Object.SetActive(_listItemData.TrueForAll(row => row.FileType == ItemFileType.Up));
        // Comes last, since the list takes its count and cells from the rows filled in above.
        ListItems.ReloadData();
    }

    private void AddRows(string[] paths, ItemFileType type) =>
        _listItemData.AddRange(paths.Select(path => new ItemFileData(path, type)));
}
