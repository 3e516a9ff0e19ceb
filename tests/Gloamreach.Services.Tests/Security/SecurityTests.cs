/*
 * Holds the password, hash and cipher formats to fixed values, so a change that could no longer
 * read existing data fails here. Known texts test the reading side; a newly salted text differs
 * each time, so it is checked by its shape and by reading it back. Malformed input has to give
 * false or an empty text, not an exception.
 */
namespace Gloamreach.Services.Tests;

/// <summary>The fixed hashes were made with Python's hashlib, the cipher texts with openssl.</summary>
public sealed class SecurityTests
{
    private const string Salted = "AAECAwQFBgc=:WRwId/xRvtSXcnrxEunnfg==";
    private const string WebHash = "AAABAgMEBQYHCAkKCwwNDg8tctRNcTDPduy92cIbI+HSY3OEaxPckh6Mr9gzciNUcA==";
    private const string CipherText = "TNMQHG/bvc0bGXG+SkEAhroha3rReQQFAiMhKYewp8I=";
    private const string Vector = "AAECAwQFBgcICQoLDA0ODw==";

    /// <summary>
    /// Spaces around the password are ignored but its case is not. A stored text with nothing after
    /// the colon, or with a third part, is refused.
    /// </summary>
    [Theory]
    [InlineData("pässword", Salted, true)]
    [InlineData("  pässword ", Salted, true)]
    [InlineData("Pässword", Salted, false)]
    [InlineData("pässword", "AAECAwQFBgc=:", false)]
    [InlineData("pässword", Salted + ":more", false)]
    public void ASaltedTextAcceptsItsPasswordTrimmed(string password, string stored, bool valid) =>
        Assert.Equal(valid, SecurityWrapper.IsPasswordValid(password, stored));

    [Fact]
    public void EveryNewSaltedTextHasItsOwnSalt()
    {
        var salted = SecurityWrapper.CreatePasswordSalt(" secret ");

        // Twelve Base64 characters with one padding sign are 8 bytes of salt, and 24 with two are
        // 16 bytes of hash.
        Assert.Matches("^.{11}=:.{22}==$", salted);
        Assert.True(SecurityWrapper.IsPasswordValid("secret", salted));
        Assert.NotEqual(salted, SecurityWrapper.CreatePasswordSalt(" secret "));
    }

    /// <summary>
    /// Unlike the salted text, the password is not trimmed, so a trailing space makes it wrong. The
    /// last three hashes are WebHash altered at its start, one byte short and one byte too long.
    /// </summary>
    [Theory]
    [InlineData(WebHash, "pässword", true)]
    [InlineData(WebHash, "pässword ", false)]
    [InlineData(null, "pässword", false)]
    [InlineData("not Base64!", "pässword", false)]
    [InlineData("AQABAgMEBQYHCAkKCwwNDg8tctRNcTDPduy92cIbI+HSY3OEaxPckh6Mr9gzciNUcA==", "pässword", false)]
    [InlineData("AAABAgMEBQYHCAkKCwwNDg8tctRNcTDPduy92cIbI+HSY3OEaxPckh6Mr9gzciNU", "pässword", false)]
    [InlineData("AAABAgMEBQYHCAkKCwwNDg8tctRNcTDPduy92cIbI+HSY3OEaxPckh6Mr9gzciNUcAA=", "pässword", false)]
    public void AWebHashAcceptsOnlyItsExactPasswordInItsExactFormat(string? hash, string password, bool valid) =>
        Assert.Equal(valid, PasswordUtility.PasswordIsValid(new AppUser { PasswordHash = hash }, password));

    /// <summary>
    /// The wrong phrase is also fifteen characters long, so it fails by its content and not its
    /// length. "AAEC" is valid Base64 but just three bytes, less than one cipher block.
    /// </summary>
    [Theory]
    [InlineData(CipherText, "fifteen-letters", Vector, """{"FirstName":"Wren"}""")]
    [InlineData(CipherText, "another phrase!", Vector, "")]
    [InlineData(CipherText, "fifteen-letters", "", "")]
    [InlineData("AAEC", "fifteen-letters", Vector, "")]
    [InlineData("<html>", "fifteen-letters", Vector, "")]
    [InlineData("", "fifteen-letters", Vector, "")]
    public void DecryptingGivesThePlainTextOrNothing(string cipherText, string passPhrase, string vector, string expected) =>
        Assert.Equal(expected, Cipher(passPhrase, vector).DecryptString(cipherText));

    /// <summary>
    /// The four bytes of "Wren" are filled up with twelve zeros to one block of 16, which gives 24
    /// Base64 characters. Decrypting has to drop such zeros again, as the expected plain text above
    /// has none.
    /// </summary>
    [Fact]
    public void EncryptingPadsWithZeros() =>
        Assert.Equal("YklkH0fulB0RVR3GFz78Ow==", Cipher("fifteen-letters", Vector).EncryptString("Wren"));

    private static EncryptionUtility Cipher(string passPhrase, string vector) =>
        new(new WebApiSettings { PassPhrase = passPhrase, InitializationVector = vector });
}
