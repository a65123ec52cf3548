namespace Kestro.Levels;

/// <summary>The pairing of rows with columns of a square table of costs whose total is least.</summary>
public static class Assignment
{
    /// <summary>For each row, its column.</summary>
    /// <remarks>
    /// Rows join one at a time. Each column and row keeps a potential, so that the reduced cost of every pair stays
    /// at or above zero and is zero along the pairing; a new row then follows the shortest path of reduced costs to a
    /// free column, and every pair on that path changes over.
    /// </remarks>
    public static int[] Cheapest(float[,] costs)
    {
        var n = costs.GetLength(0);
        var (rowPotential, columnPotential) = (new double[n + 1], new double[n + 1]);
        // Index 0 stands for the row being placed; columns and rows count from 1 here.
        var rowOfColumn = new int[n + 1];
        var previous = new int[n + 1];
        for (var row = 1; row <= n; row++)
        {
            rowOfColumn[0] = row;
            var column = 0;
            var least = Enumerable.Repeat(double.PositiveInfinity, n + 1).ToArray();
            var used = new bool[n + 1];
            do
            {
                used[column] = true;
                var (from, step, next) = (rowOfColumn[column], double.PositiveInfinity, 0);
                for (var j = 1; j <= n; j++)
                {
                    if (used[j])
                        continue;
                    var reduced = costs[from - 1, j - 1] - rowPotential[from] - columnPotential[j];
                    if (reduced < least[j])
                        (least[j], previous[j]) = (reduced, column);
                    if (least[j] < step)
                        (step, next) = (least[j], j);
                }

                for (var j = 0; j <= n; j++)
                {
                    if (used[j])
                        (rowPotential[rowOfColumn[j]], columnPotential[j]) =
                            (rowPotential[rowOfColumn[j]] + step, columnPotential[j] - step);
                    else
                        least[j] -= step;
                }

                column = next;
            }
            while (rowOfColumn[column] != 0);

            for (; column != 0; column = previous[column])
                rowOfColumn[column] = rowOfColumn[previous[column]];
        }

        var columnOfRow = new int[n];
        for (var j = 1; j <= n; j++)
            columnOfRow[rowOfColumn[j] - 1] = j - 1;
        return columnOfRow;
    }
}
