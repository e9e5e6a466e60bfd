/*
 * Adds two columns to a benchmark summary, a count of boards and the median time divided by it.
 * Config registers one NodeColumn for each mode. The counts come from SolverBoards, which records
 * them while loading its boards, not from the measured runs.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zavire.Benchmarks;

/// <summary>The columns of the solver benchmark: boards entered by one hint, and the median time per board entered.</summary>
public static class SolverColumns
{
    public sealed class Config : ManualConfig
    {
        public Config()
        {
            AddColumn(new NodeColumn(perNode: false), new NodeColumn(perNode: true));
        }
    }

    private sealed class NodeColumn(bool perNode) : IColumn
    {
        /// <summary>
        /// The ids must differ, because BenchmarkDotNet shows only one of several columns sharing
        /// an id.
        /// </summary>
        public string Id => perNode ? "NsPerNode" : "Nodes";

        public string ColumnName => perNode ? "ns/node" : "Nodes";

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => perNode ? 1 : 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public string Legend => perNode ? "median time of one hint over the boards it entered" : "boards entered by one hint (by the plain search on the Floor row)";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
        {
            var board = (string)benchmarkCase.Parameters["Board"];
            // Matched by name as text: renaming the Floor method would silently give its row the
            // hint search's count.
            var nodes = benchmarkCase.Descriptor.WorkloadMethod.Name == "Floor" ? SolverBoards.FloorNodes(board) : SolverBoards.Nodes(board);
            if (!perNode)
                return nodes.ToString();
            // In nanoseconds: 50,000 over 200 boards gives "250"; a case without statistics gives
            // "-".
            var median = summary[benchmarkCase]?.ResultStatistics?.Median;
            return median is { } ns ? (ns / nodes).ToString("F0") : "-";
        }

        /// <summary>
        /// Ignores the style, so times stay in nanoseconds whatever unit the summary uses.
        /// </summary>
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;
    }
}
