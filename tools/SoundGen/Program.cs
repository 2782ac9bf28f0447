using Delve.SoundGen.Output;

// Makes every sound of the game: effect slots 0..14, the stage and boss loops, and sounds.json.
//   SoundGen <dir>          write the sounds into dir
//   SoundGen --check <dir>  read them back and check levels, edges and loop seams
if (args.Length == 2 && args[0] == "--check")
{
    return AssetCheck.Run(args[1]);
}
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: SoundGen <output dir> | SoundGen --check <output dir>");
    return 2;
}

string directory = args[0];
Directory.CreateDirectory(directory);
foreach (var (file, bytes) in SoundSet.Render())
{
    File.WriteAllBytes(Path.Combine(directory, file), bytes);
    Console.WriteLine($"wrote {Path.Combine(directory, file)} ({bytes.Length} bytes)");
}
return 0;
