#:project ../src/Game/Game.csproj

// Writes the game's generated sounds and animation clips among its resources:
//   dotnet run tools/GenerateAssets.cs [resource folder]   (default src/Game/Resources)
var root = args.Length > 0 ? args[0] : Path.Combine("src", "Game", "Resources");
var files = Game.World.Assets.GeneratedAssets.WriteAll(root);
Console.WriteLine($"{files.Count} files written under {Path.GetFullPath(root)}");
