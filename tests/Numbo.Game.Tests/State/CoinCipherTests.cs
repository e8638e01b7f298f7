/*
 * Checks that CoinCipher turns text and whole numbers into Base64 of AES-256-CBC and back, and
 * that unusable input or an unusable key pair ends in neutral values and a log entry, not in an
 * exception. CoinCipherConfig holds the pair, either from Shipped or read from JSON by Parse, and
 * CreateCipher makes the cipher from it. Text that cannot be read is noted among the infos, a bad
 * pair among the warnings.
 */
using System.Text.RegularExpressions;
using Numbo.Game.State.Cipher;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.State;

public class CoinCipherTests
{
    // Expected texts come from openssl (aes-256-cbc, key and iv given as the hex of their ASCII bytes),
    // so the key is taken as text, not as hex digits.
    [Theory]
    [InlineData("c00619e9e53e20b196abed83759e104a", "82f7637db733cab7", "0", "kzaORSx2WvlinvhnmAGrKw==")]
    [InlineData("c00619e9e53e20b196abed83759e104a", "82f7637db733cab7", "100", "dYLWjahBoVOkI5/iVPbPGw==")]
    [InlineData("c00619e9e53e20b196abed83759e104a", "82f7637db733cab7", "2147483647", "wos0u2kHCeh9lWtUWNZS8A==")]
    [InlineData("c00619e9e53e20b196abed83759e104a", "82f7637db733cab7", "-7", "i8zIIUHeHhIWqzvdlf4u+Q==")]
    [InlineData("c00619e9e53e20b196abed83759e104a", "82f7637db733cab7", "hello", "EB68cSZ/HfjjvpxENkOoYw==")]
    [InlineData("0123456789abcdef0123456789abcdef", "fedcba9876543210", "", "BJiXSBVu/WANms7iJn3Mww==")]
    [InlineData("0123456789abcdef0123456789abcdef", "fedcba9876543210", "1234567890123456", "EbdT0oN9hOWZksBp6LNugDm/OOGWqGFtptqsQ5+H4tU=")]
    public void Matches_the_published_cipher_both_ways(string key, string iv, string plain, string cipherText)
    {
        // Padding always adds at least one byte, so the 16 characters of "1234567890123456" fill
        // one block and need a second: 32 bytes, or 44 Base64 characters, where "hello" takes 16
        // bytes and 24 characters.
        var cipher = new CoinCipher(key, iv);
        Assert.Equal(cipherText, cipher.Encrypt(plain));
        Assert.Equal(plain, cipher.Decrypt(cipherText));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(int.MaxValue)]
    public void A_number_reads_back_and_always_gives_the_same_text(int coins)
    {
        var cipher = CoinCipherConfig.Shipped().CreateCipher();
        var first = cipher.Encrypt(coins);
        // Holds because the iv is fixed and not drawn anew for each call; a random iv would give
        // another text every time.
        Assert.Equal(first, cipher.Encrypt(coins));
        Assert.Equal(coins, cipher.DecryptInt(first));
    }

    [Theory]
    [InlineData("", false)]              // empty: 0, and nothing to warn about
    [InlineData("not base64 at all", true)]
    [InlineData("AAAA", true)]           // Base64 but not a whole block
    [InlineData("EB68cSZ/HfjjvpxENkOoYw==", true)] // deciphers, but to "hello", not a number
    [InlineData("s8GmdBD92BkVAY7LKvFezg==", true)] // 100 under another key
    public void Unreadable_input_gives_zero(string input, bool noted)
    {
        var log = new RecordingSaveLog();
        var cipher = CoinCipherConfig.Shipped().CreateCipher(log);
        Assert.Equal(0, cipher.DecryptInt(input));
        // DecryptInt returns 0 for a failure and for a real balance of 0 alike; only TryDecryptInt
        // tells them apart, and it counts empty input as a failure too.
        Assert.False(cipher.TryDecryptInt(input, out _));
        // The cipher text is a note for developers (--verbose), not a warning for the parent.
        Assert.Equal(noted, log.Infos.Exists(i => i == "failed to decrypt input:" + input));
    }

    [Fact]
    public void The_shipped_pair_is_lower_case_hex_of_the_right_lengths_and_reads_old_files()
    {
        var config = CoinCipherConfig.Shipped();
        // One ASCII character is one byte, so 32 characters make the 256-bit key and 16 make the
        // iv of one AES block.
        Assert.Matches(new Regex("^[0-9a-f]{32}$"), config.Key);
        Assert.Matches(new Regex("^[0-9a-f]{16}$"), config.Iv);
        Assert.Equal(250, config.CreateCipher().DecryptInt(Fixtures.Coins250));
        // Keeps the key out of any log or message that prints the configuration.
        Assert.DoesNotContain(config.Key, config.ToString());
    }

    /// <summary>
    /// The third key has 32 characters, but its last one takes two bytes in UTF-8, which makes 33;
    /// counting characters alone would let it pass.
    /// </summary>
    [Theory]
    [InlineData("short", "82f7637db733cab7", "key must be 32 chars")]
    [InlineData("c00619e9e53e20b196abed83759e104a", "short", "iv must be 16 chars")]
    [InlineData("c00619e9e53e20b196abed83759e104é", "82f7637db733cab7", "key must be 32 chars")]
    public void A_bad_pair_is_reported_and_neither_writes_nor_reads(string key, string iv, string warning)
    {
        var log = new RecordingSaveLog();
        var cipher = new CoinCipher(key, iv, log);
        Assert.False(cipher.IsUsable);
        Assert.True(log.Warned(warning));
        // The result is an empty string and not an error, so a caller has to look at IsUsable
        // before it stores the text over a saved balance.
        Assert.Equal("", cipher.Encrypt(100));
        Assert.Equal(0, cipher.DecryptInt(Fixtures.Coins250));
    }

    /// <summary>
    /// A missing iv becomes an empty string while the key that was given is kept; text that is not
    /// JSON, or JSON that is no object, leaves both empty.
    /// </summary>
    [Theory]
    [InlineData("{\"key\":\"k\"}", "k", "")]
    [InlineData("not json", "", "")]
    [InlineData("[1,2]", "", "")]
    public void A_broken_configuration_gives_an_unusable_pair(string json, string key, string iv)
    {
        var config = CoinCipherConfig.Parse(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(json)));
        Assert.Equal(new CoinCipherConfig(key, iv), config);
        Assert.False(config.CreateCipher().IsUsable);
    }
}
