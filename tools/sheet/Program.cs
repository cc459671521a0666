using Krin.Sheet;

// sheet OUTPUT.png COLUMNS PICTURE.png...: the pictures in rows, each scaled down and named by its file.
if (
    args is not [var output, var columnText, .. var pictures]
    || !int.TryParse(columnText, out int columns)
    || columns < 1
)
{
    Console.Error.WriteLine("Usage: sheet OUTPUT.png COLUMNS PICTURE.png...");
    return 2;
}
ContactSheet.Write(output, columns, pictures);
return 0;
