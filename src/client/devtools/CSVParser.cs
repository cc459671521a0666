using System.Text;
using System.Text.RegularExpressions;

namespace Krin.Script;

/// <summary>
/// Reads and writes comma-separated tables whose first lines are headers marked by braces; the "{name}" line holds
/// the column names, and every line becomes a record of values by column name.
/// </summary>
public static partial class CSVParser
{
    public const string semanticFlagPattern = @"\{.+\}[^,]*";
    private const string NameMark = "{name}";

    public static RecordFile? Load(string filePath, string encodingName)
    {
        string path = Path.GetFullPath(filePath);
        if (!File.Exists(path))
        {
            Log.Error("文件不存在:" + path);
            return null;
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream, Encoding.GetEncoding(encodingName));
        var file = new RecordFile();
        int counted = 0;
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
            file.AddLine(++counted, line);
        return file;
    }

    public static RecordFile? LoadFileData(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("文件内容为空");
            return null;
        }
        var file = new RecordFile();
        int counted = 0;
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Replace("\r", "");
            if (line.Length > 0)
                file.AddLine(++counted, line);
        }
        return file;
    }

    public static bool Save(string filePath, RecordFile recordFile, string encodingName)
    {
        try
        {
            using var stream = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read);
            using var writer = new StreamWriter(stream, Encoding.GetEncoding(encodingName));
            writer.Write(
                string.Join("\r\n", recordFile.parsedData.Select(record => record.ToString(recordFile.colName)))
            );
            Log.Warning("保存:" + filePath + ", 成功。");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(string.Format("保存:{0}, 失败。{1}", filePath, failure));
            return false;
        }
    }

    [GeneratedRegex(semanticFlagPattern)]
    private static partial Regex HeaderMark();

    public sealed class RecordFile
    {
        public int bias;
        public List<string> colName = [];
        public List<RecordData> parsedData = [];

        public RecordData? GetRecord(int rowIdx)
        {
            if (rowIdx + bias < parsedData.Count && rowIdx >= 0)
                return parsedData[rowIdx + bias];
            Log.Error(string.Format("最大行数:{0},行数越界:{1}", MaxRecord(), rowIdx + 1));
            return null;
        }

        public List<RecordData> GetRecord(string column, string value) =>
            parsedData.FindAll(record => record[column] == value);

        public int MaxRecord() => parsedData.Count - bias;

        public void ClearRecord(bool clearHeader)
        {
            if (clearHeader)
                parsedData.Clear();
            else if (parsedData.Count > bias)
                parsedData.RemoveRange(bias, parsedData.Count - bias);
        }

        internal void AddLine(int counted, string line)
        {
            var fields = CsvReader.Cells(line, CsvDialect.Plain).ToArray();
            var mark = HeaderMark().Match(line);
            if (mark.Success && mark.Value.Length > 0)
            {
                bias = Math.Max(bias, counted);
                ParseColName(fields, mark.Value);
            }
            var record = new RecordData { idx = counted };
            for (int j = 0; j < fields.Length; j++)
                AddColValue(record, j, fields[j]);
            parsedData.Add(record);
        }

        private bool ParseColName(string[] fields, string matched)
        {
            if (!matched.Contains(NameMark, StringComparison.Ordinal))
                return false;
            colName.Add(matched.Replace(NameMark, ""));
            colName.AddRange(fields.Skip(1));
            return true;
        }

        private bool AddColValue(RecordData record, int j, string value)
        {
            if (j < colName.Count)
            {
                record.data[colName[j]] = value;
                return true;
            }
            Log.Error(string.Format("添加第{0}列失败，超出最大列:{1}", j, colName.Count));
            return false;
        }
    }

    public sealed class RecordData
    {
        public int idx;
        public Dictionary<string, string> data = [];

        public string? this[string column] => data.GetValueOrDefault(column);

        public string ToString(List<string> columns) => string.Join(",", columns.Select(column => this[column] ?? ""));
    }
}
