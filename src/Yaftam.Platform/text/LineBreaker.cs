using System.Globalization;

namespace Yaftam.Platform.Text;

/// <summary>
/// Greedy line filling for one paragraph, in logical order: lines break at spaces; a word wider than the whole line
/// breaks between grapheme clusters. Spaces where a line wraps are dropped, as are spaces ending the paragraph.
/// </summary>
sealed class LineBreaker(Func<int, int, ShapedRun, ShapedRun> reshape, float maxWidth)
{
    const float Slack = 0.01f;

    readonly List<List<ShapedRun>> lines = new();
    List<ShapedRun> line = new();
    float width;
    bool wrapped;

    /// <param name="pieces">The paragraph's runs, split at every change of level, style or spacing, in logical order.</param>
    public List<List<ShapedRun>> Break(IReadOnlyList<ShapedRun> pieces)
    {
        var spaces = new List<ShapedRun>();
        float spaceWidth = 0;
        for (int i = 0; i < pieces.Count;)
        {
            if (pieces[i].IsSpace)
            {
                if (!(wrapped && line.Count == 0)) { spaces.Add(pieces[i]); spaceWidth += pieces[i].Width; }
                i++;
                continue;
            }
            int end = i;
            float wordWidth = 0;
            while (end < pieces.Count && !pieces[end].IsSpace) wordWidth += pieces[end++].Width;

            if (width + spaceWidth + wordWidth <= maxWidth + Slack)
            {
                Add(spaces);
                for (int j = i; j < end; j++) Add(pieces[j]);
            }
            else if (line.Count > 0)
            {
                NewLine();
                spaces.Clear();
                spaceWidth = 0;
                continue; // the same word again, on the fresh line
            }
            else
            {
                Add(spaces);
                for (int j = i; j < end; j++) AddBreakingClusters(pieces[j]);
            }
            spaces.Clear();
            spaceWidth = 0;
            i = end;
        }
        if (line.Count > 0 || lines.Count == 0) lines.Add(line);
        return lines;
    }

    void Add(List<ShapedRun> runs)
    {
        foreach (var run in runs) Add(run);
    }

    void Add(ShapedRun run)
    {
        line.Add(run);
        width += run.Width;
    }

    void NewLine()
    {
        lines.Add(line);
        line = new List<ShapedRun>();
        width = 0;
        wrapped = true;
    }

    void AddBreakingClusters(ShapedRun run)
    {
        while (width + run.Width > maxWidth + Slack)
        {
            int fit = LongestFittingPrefix(run, maxWidth - width);
            if (fit == 0)
            {
                if (line.Count > 0) { NewLine(); continue; }
                fit = StringInfo.GetNextTextElementLength(run.Text); // a cluster wider than the line still goes somewhere
            }
            if (fit >= run.Text.Length) break;
            Add(reshape(run.Start, fit, run));
            NewLine();
            run = reshape(run.Start + fit, run.Text.Length - fit, run);
        }
        Add(run);
    }

    /// <summary>How many characters of the run, ending on a cluster boundary, fit in this width (binary search).</summary>
    int LongestFittingPrefix(ShapedRun run, float available)
    {
        var bounds = new List<int>();
        for (int at = 0; at < run.Text.Length;)
        {
            at += StringInfo.GetNextTextElementLength(run.Text, at);
            bounds.Add(at);
        }
        int lo = 0, hi = bounds.Count - 1, best = 0;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (reshape(run.Start, bounds[mid], run).Width <= available + Slack) { best = bounds[mid]; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best;
    }
}
