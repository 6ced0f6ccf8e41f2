/*
 * Leaves stray files, or folders in place of files, in the client's resource folder and checks
 * that the next start clears them. Finish, from the base class, does much of the checking, since
 * it compares the folder's files with the server's manifest.
 */
using Quorrel.Client.Assets;

namespace Quorrel.Client.Tests.Assets;

/// <summary>The update against a resource folder in which an earlier run, or anything else, has left marks.</summary>
public sealed class ResourceFolderTests : UpdateTest
{
    [Fact]
    public void The_working_files_of_a_killed_run_are_removed_at_the_next_start_and_nothing_else()
    {
        LaunchAndFinish();
        string[] leftovers =
        [
            "world_raw", "world_v2", "city@@", "music_@part@", "manifest2_@temp@", "temp", "temp_@decode@",
            "manifest_.new", "sha256-0123_@patch@",
        ];
        Array.ForEach(leftovers, name => File.WriteAllText(ResManager.BundleToLocalFile(name), "left over"));

        LaunchAndFinish();

        // No request means that the sound bundles and the catalogue were kept; a leftover still
        // there would already have failed in Finish.
        Assert.Empty(Server.Requests);
    }

    [Theory]
    [InlineData("manifest_")]
    [InlineData("temp")]
    [InlineData("world")]
    [InlineData("world_raw")]
    [InlineData("world_v2")]
    [InlineData("manifest2_@temp@")]
    public void A_folder_where_the_update_expects_a_file_is_removed_and_named(string name)
    {
        string path = ResManager.BundleToLocalFile(name);
        // Does nothing for a name without a file, so installed and uninstalled names share the
        // test.
        File.Delete(path);
        Engine.Folder.Write(Path.Combine(path, "inside"), "in the way");

        LaunchAndFinish();

        Assert.Contains(Engine.TakeErrors(), error => error.Contains(path, StringComparison.Ordinal));
        Assert.False(Directory.Exists(path));
    }

    [Fact]
    public void A_file_where_the_resource_folder_should_be_is_removed_and_named()
    {
        // With its separator at the end the path could not name a file.
        string folder = Path.TrimEndingDirectorySeparator(ResManager.LocalResPath);
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "in the way");

        LaunchAndFinish();

        Assert.Contains(Engine.TakeErrors(), error => error.Contains(folder, StringComparison.Ordinal));
    }
}
