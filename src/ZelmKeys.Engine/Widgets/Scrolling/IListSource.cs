namespace ZelmKeys.Engine.Widgets;

/// <summary>Supplies the cells of a <see cref="RecyclingList"/>.</summary>
public interface IListSource
{
    int GetNumberOfCells();

    /// <summary>The cell's height, or its width in a sideways list.</summary>
    float GetCellViewSize(int dataIndex);

    /// <summary>Takes a cell with <see cref="RecyclingList.GetCellView"/> and fills it. Null leaves a gap.</summary>
    ListCell? GetCellView(int dataIndex);
}
