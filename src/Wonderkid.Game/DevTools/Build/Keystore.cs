namespace Wonderkid.Game.DevTools.Build;

/// <summary>The signing key: its file, its password, and the alias and the alias's password.</summary>
public readonly record struct Keystore(string Path, string Password, string AliasName, string AliasPassword)
{
    /// <summary>Names the file and the alias only, so that no log or message ever carries a password.</summary>
    public override string ToString() => $"Keystore {{ Path = {Path}, AliasName = {AliasName} }}";
}

public sealed record OptionKeystore(Keystore Keystore)
{
    public enum Error
    {
        Unknonw = -1,
        None = 0,
        NoKeystore = 1,
        KeystoreNotFound = 2,
        NoAlias = 3,
        NoKeystorePassword = 5,
        AliasNotFound = 6,
        NoAliasPassword = 7,
        InvalidKeystorePassword = 8,
        InvalidAliasPassword = 9,
    }

    public static IReadOnlyDictionary<Error, string> ErrorMessages { get; } =
        new Dictionary<Error, string>
        {
            [Error.Unknonw] = "Unknown error",
            [Error.NoKeystore] = "Keystore not defined",
            [Error.KeystoreNotFound] = "Keystore bot found",
            [Error.NoAlias] = "Alias not defined",
            [Error.NoKeystorePassword] = "Keystore password missing",
            [Error.AliasNotFound] = "Alias not found",
            [Error.NoAliasPassword] = "Alias password missing",
            [Error.InvalidKeystorePassword] = "Invalid keystore password",
            [Error.InvalidAliasPassword] = "Invalid alias password",
        };

    /// <summary>The first thing missing. Whether the file opens under these passwords only the signing tool knows.</summary>
    public Error Validate() =>
        Keystore switch
        {
            { Path: null or "" } => Error.NoKeystore,
            { Password: null or "" } => Error.NoKeystorePassword,
            { AliasName: null or "" } => Error.NoAlias,
            { AliasPassword: null or "" } => Error.NoAliasPassword,
            _ => Error.None,
        };
}
