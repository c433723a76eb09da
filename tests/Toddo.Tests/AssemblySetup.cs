// Every engine owns its services, so test classes run side by side in one process; the tests that
// open a real window share one collection that runs alone (see WindowCollection). Each test that
// does not choose a data folder gets a fresh one of its own.
[assembly: Toddo.Tests.FreshDataFolder]
