using System.Globalization;
using System.Reflection;
using nietras.SeparatedValues;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Framework.Utils;

/// <summary>
/// The persistent data folder, the start-up clearing of the download folder, and CSV texts
/// (comma separated, a header row, fields quoted when they need it).
/// </summary>
public static class FileUtil
{
    public const string DownloadFolderName = "Download";

    public static string PersistentDataPath(string fileName) => Path.Combine(Runtime.Current.App.DataPath, fileName);

    /// <summary>Deletes the download folder with everything in it. A deletion failure reaches the caller.</summary>
    public static void ClearCache()
    {
        var path = Path.GetFullPath(PersistentDataPath(DownloadFolderName));
        if (Directory.Exists(path))
        {
            Log.Info("Delete Directory: " + path);
            Directory.Delete(path, recursive: true);
        }
        else
        {
            Log.Info("Not Directory: " + path);
        }
    }

    /// <summary>Each row's values of the named columns, in the order the names are given.</summary>
    public static List<List<string>> ConverCSV(string container, string[] columnNames)
    {
        var rows = new List<List<string>>();
        using var reader = Reader(container);
        foreach (var row in reader)
        {
            var values = new List<string>(columnNames.Length);
            foreach (var name in columnNames) values.Add(row[name].ToString());
            rows.Add(values);
        }
        return rows;
    }

    /// <summary>Rows read into records, each column filling the public field of the same name.</summary>
    public static List<T> ConverCsv<T>(string container) where T : new()
    {
        var fields = typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public);
        var records = new List<T>();
        using var reader = Reader(container);
        var header = reader.Header;
        foreach (var row in reader)
        {
            object record = new T();
            foreach (var field in fields)
            {
                if (header.IndexOf(field.Name) < 0) continue;
                field.SetValue(record, ParseValue(row[field.Name].ToString(), field.FieldType));
            }
            records.Add((T)record);
        }
        return records;
    }

    /// <summary>Records written as CSV text, one column per public field.</summary>
    public static string ConverCsv2string<T>(List<T> data)
    {
        var fields = typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public);
        using var writer = Sep.New(',').Writer(o => o with { Escape = true, CultureInfo = CultureInfo.InvariantCulture }).ToText();
        foreach (var record in data)
        {
            using var row = writer.NewRow();
            foreach (var field in fields) row[field.Name].Set(FormatValue(field.GetValue(record)));
        }
        return writer.ToString();
    }

    static SepReader Reader(string text) =>
        Sep.New(',').Reader(o => o with { HasHeader = true, Unescape = true, CultureInfo = CultureInfo.InvariantCulture }).FromText(text);

    static object? ParseValue(string text, Type type)
    {
        if (type == typeof(string)) return text;
        if (type.IsEnum) return Enum.Parse(type, text, ignoreCase: true);
        if (text.Length == 0) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type == typeof(bool)) return StringUtil.String2bool(text);
        return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
    }

    static string FormatValue(object? value) => value switch
    {
        null => "",
        double d => DisplayNumber.General(d),
        float f => DisplayNumber.General(f),
        Enum e => e.ToString(),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
