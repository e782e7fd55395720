/*
 * Looks up the archive password through GameConfiguration.Get: environment variable first, then
 * config.json, then DefaultPassword.
 */
namespace Coastborne.Engine.Content;

public static class DataArchiveKeys
{
    public const string PasswordKey = "DataArchivePassword";
    public const string DefaultPassword = "Pk3lWx2Rz0Pz2Mg3";
    public const string ResourceName = "data_ref";

    public static string Password(GameConfiguration configuration) => configuration.Get(PasswordKey, DefaultPassword);
}
