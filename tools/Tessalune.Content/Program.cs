using Varnel.Content;

if (args is not [var sources, var output])
{
    Console.Error.WriteLine("Usage: Tessalune.Content <content folder> <output folder>");
    return 2;
}

try
{
    foreach (var stage in ContentBuild.Run(sources, output))
    {
        Console.WriteLine($"Built {stage}");
    }

    return 0;
}
catch (SourceException error)
{
    // In this form MSBuild and editors show it as an error of that file.
    Console.Error.WriteLine($"{error.Path} : error : {error.Message}");
    return 1;
}
