/*
 * Follows one portal through Clear, a wait and EndClear when there is no bridge to light up.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class PortalTests
{
    [Fact]
    public void With_no_bridge_to_light_the_portal_stays_open_until_the_hero_arrives_and_asks_once()
    {
        using var w = new GameTestWorld();
        Templates.RegisterAll(w.World);
        var portal = Templates.Spawn(PortalTemplate.Path).GetComponent<PortalObject>()!;
        portal.Transform.Position = new Vector3(320f, 64f, 0f);
        Assert.Same(portal, PortalObject.Instance);
        Assert.True(portal.closedLook!.ActiveSelf);
        Assert.False(portal.openLook!.ActiveSelf);

        // The first Clear fixes clearPos at x = 320. The second comes after the move to x = 900
        // and must leave it alone, since the hero still has to reach the old place.
        portal.Clear();
        var first = portal.clearPos;
        portal.Transform.Position = new Vector3(900f, 64f, 0f);   // as the generator moves it to the new exit
        portal.Clear();
        w.Step(30);

        Assert.True(portal.clearState);
        Assert.Equal(new Vector3(320f, 64f, 0f), first);
        Assert.Equal(first, portal.clearPos);
        Assert.Equal(0, portal.wayTileIndex);
        Assert.True(portal.openLook.ActiveSelf);
        Assert.False(portal.closedLook.ActiveSelf);

        // Ending the clear brings the gate to the portal's present position, x = 900, and shows
        // the closed look again.
        portal.EndClear();
        Assert.False(portal.clearState);
        Assert.Equal(portal.Transform.Position, portal.gate!.Position);
        Assert.True(portal.closedLook.ActiveSelf);
    }
}
