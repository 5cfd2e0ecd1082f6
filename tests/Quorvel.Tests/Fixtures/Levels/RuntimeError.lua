-- A test level that starts a wait, then calls an operation the factory does not have.
local f = cmdFactory
started = f:Sequence():Add(f:WaitSecs(1)):Add(f:Run(function() waited = true end))
started:Execute()
f:NoSuchOperation("hero")
after = true
