/*
 * Carries the video configuration parameters alongside the inherited call.
 */
namespace Vellmark.Game.Business;

public sealed class GetVideoConfigHttp(GetVideoConfigParams parameters) : OnlineHttpEx
{
    public readonly GetVideoConfigParams videoConfigParams = parameters;
}
