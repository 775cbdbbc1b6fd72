namespace Brennick;

/// <summary>Reads and writes a grid of cell codes by (column, row) and by type.</summary>
internal static class LevelGrid
{
    extension(int[,] grid)
    {
        public int Rows => grid.GetLength(0);
        public int Cols => grid.GetLength(1);

        public int[,] CloneMapData() => (int[,])grid.Clone();

        /// <summary>Row by row, the order in which every part of the board sees the cells.</summary>
        public IEnumerable<Int2> Cells() =>
            from row in Enumerable.Range(0, grid.Rows)
            from col in Enumerable.Range(0, grid.Cols)
            select new Int2(col, row);

        public List<Int2> ShuffledCells(EParkingNodeType type) =>
            Chance.Shuffle(grid.Cells().Where(cell => grid.TypeAt(cell) == type).ToList());

        /// <summary>Outside the grid there is nothing.</summary>
        public EParkingNodeType TypeAt(Int2 cell) =>
            (uint)cell.Y < grid.Rows && (uint)cell.X < grid.Cols ? (EParkingNodeType)grid[cell.Y, cell.X] : EParkingNodeType.None;

        public void Paint(IEnumerable<Int2> cells, EParkingNodeType type)
        {
            foreach (var (col, row) in cells)
                grid[row, col] = (int)type;
        }
    }
}
