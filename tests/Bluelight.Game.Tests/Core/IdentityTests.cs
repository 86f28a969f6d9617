/*
 * Tests the saved user record, the text ciphers and the developer flag of the build setting. The
 * record tests share one file under the fixture's data path and reach it through a static cache in
 * UserData, so the cache is forgotten before and after each test. A test that needs a certain file
 * content writes it before its first GetData, since later calls may answer from memory. The flag
 * test serves its own built-in resource and has to reload the setting to see it.
 */
using System.Security.Cryptography;
using Bluelight.Game.Core;
using AesGcm = Bluelight.Game.Core.AesGcm;

namespace Bluelight.Game.Tests.Core;

public sealed class IdentityTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the cache is forgotten only once the
    /// fixture exists.
    /// </summary>
    readonly GameFixture _g = new();
    string FilePath => Path.Combine(_g.DataPath, "kestrel", "kestrel.data");

    public IdentityTests() => UserData.ForgetCache();

    public void Dispose()
    {
        UserData.ForgetCache();
        BuildSetting.ReLoad();
        _g.Dispose();
    }

    [Fact]
    public void The_start_count_survives_a_new_process_in_an_encrypted_file()
    {
        Assert.Equal(0, UserData.GetData().startCount);
        // Reading a record creates no file; AddStartCount writes one at once, without a flush.
        Assert.False(File.Exists(FilePath));
        UserData.GetData().AddStartCount();
        var text = File.ReadAllText(FilePath);
        Assert.DoesNotContain("startCount", text);
        Assert.Contains("\"startCount\":1", UserData.AesDecrypt_ECB(text, UserData.FileKey));
        // Without this the next GetData could answer from memory and would say nothing about the
        // file.
        UserData.ForgetCache();
        Assert.Equal(1, UserData.GetData().startCount);
    }

    // A file as earlier builds wrote it, enciphered under the key they had in their code: the build's setting keeps it readable.
    [Fact]
    public void The_key_comes_from_the_build_and_reads_the_files_already_written()
    {
        Assert.Equal(16, UserData.FileKey.Length);
        // The key is searched for in the source text itself, so pasting it into UserData.cs makes
        // this fail.
        Assert.DoesNotContain(UserData.FileKey, File.ReadAllText(SourceOf("src/Bluelight.Game/Core/Security/UserData.cs")));
        // WriteAllText does not create folders, so the parent has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, "0J8A5fX5Y/N9IrIn6WdQ8dBEwNsRWjmOfMNWzeS4B73FqTiFV4SA8f1q9D0sPqAIrrwKElYJ3wBpuhI3fpzoA55rs2ahhg0YKwegNzOjwMMkIp73+iONP2UYkdGVMecvyer7CH4+uMQp3IVjVeJawQ==");
        var data = UserData.GetData();
        Assert.Equal("d41d8cd98f00b204", data.tkId);
        Assert.Equal(3600, data.gameTotalTime);
        Assert.Equal(7, data.startCount);
    }

    static string SourceOf(string relative)
    {
        // Climbs from the test's output folder to the first parent that holds the solution file,
        // so the test has to run from inside the source tree.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Bluelight.sln"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, relative);
    }

    [Fact]
    public void Plain_json_is_read_and_rewritten_encrypted()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, "{\"gameTotalTime\":30,\"idName\":\"Ann\"}");
        var data = UserData.GetData();
        Assert.Equal("Ann", data.idName);
        // Zero and negative seconds are ignored: the file is still plain JSON afterwards, and the
        // final total is 30 + 10 = 40, with no 5 taken off.
        data.AddTotalTime(0);
        data.AddTotalTime(-5);
        Assert.StartsWith("{", File.ReadAllText(FilePath));
        data.AddTotalTime(10);
        // The flush forces the write without waiting for a minute to add up, and that write
        // replaces the plain text with cipher text.
        data.FlushPlayTime();
        Assert.False(File.ReadAllText(FilePath).StartsWith('{'));
        Assert.Equal(40, UserData.GetData(reload: true).gameTotalTime);
    }

    [Fact]
    public void Play_time_is_written_once_a_minute_and_when_flushed()
    {
        var data = UserData.GetData();
        // 11 × 5 = 55 seconds, still below a minute. ParseData looks at the file and not at the
        // record in memory, so it gives null here; the twelfth call reaches 60 and writes.
        for (var i = 0; i < 11; i++) data.AddTotalTime(5);
        Assert.Null(UserData.ParseData());
        data.AddTotalTime(5);
        Assert.Equal(60, UserData.ParseData()!.gameTotalTime);
        data.AddTotalTime(5);
        data.FlushPlayTime();
        Assert.Equal(65, UserData.ParseData()!.gameTotalTime);
    }

    [Fact]
    public void A_file_under_another_key_gives_an_empty_record()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // The text is validly encrypted, but under a different key of the same length. GetData has
        // to answer with a new record, count 0 and not 9, instead of throwing.
        File.WriteAllText(FilePath, UserData.AesEncrypt_ECB("{\"startCount\":9}", "AAAAAAAAAAAAAAAA"));
        Assert.Equal(0, UserData.GetData().startCount);
    }

    [Fact]
    public void Gcm_matches_the_published_test_vector()
    {
        // Zero key and nonce over sixteen zero bytes: the standard's second test case.
        var blob = Convert.FromHexString("000000000000000000000000" + "0388dace60b6a392f328c2b971b2fe78" + "ab6e47d42cec13bdf53a67b21257bddf");
        Assert.Equal(new string('\0', 16), AesGcm.Decrypt(Convert.ToBase64String(blob), new string('0', 32)));
    }

    [Fact]
    public void Gcm_texts_are_fresh_each_time_and_tampering_fails()
    {
        // 32 hex digits make the 16 bytes of an AES-128 key.
        const string key = "00112233445566778899aabbccddeeff";
        var a = AesGcm.Encrypt("实名 check", key);
        var b = AesGcm.Encrypt("实名 check", key);
        // The same text and key must give different results, as every call takes a new nonce.
        Assert.NotEqual(a, b);
        Assert.Equal("实名 check", AesGcm.Decrypt(b, key));
        var bytes = Convert.FromBase64String(a);
        // The blob is a 12-byte nonce, the cipher bytes and a 16-byte tag. Index 14 is therefore
        // the third cipher byte, and one flipped bit there is enough for the tag check to fail.
        bytes[14] ^= 1;
        Assert.ThrowsAny<CryptographicException>(() => AesGcm.Decrypt(Convert.ToBase64String(bytes), key));
        Assert.Equal(28, Convert.FromBase64String(AesGcm.Encrypt("", key)).Length);
        Assert.ThrowsAny<FormatException>(() => AesGcm.Encrypt("x", "not hex"));
    }

    /// <summary>
    /// 499 and 501 show that the value is compared for equality and not as a threshold. Broken JSON
    /// and a missing resource both count as an ordinary build and raise nothing.
    /// </summary>
    [Theory]
    [InlineData("{\"db\":500}", true)]
    [InlineData("{\"db\":499}", false)]
    [InlineData("{\"db\":501}", false)]
    [InlineData("{broken", false)]
    [InlineData(null, false)]
    public void Only_db_500_is_a_developer_build(string? resource, bool dev)
    {
        _g.ServeBuiltIn(name => name == "BuildSet" ? resource : null);
        BuildSetting.ReLoad();
        Assert.Equal(dev, BuildSetting.IsDB);
        Assert.Equal("", BuildSetting.ChannelName);
    }
}
