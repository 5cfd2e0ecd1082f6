-- A test level: builds actors from templates, places and moves them, and runs a sequence
-- whose Repeat, If and Run callbacks are Lua functions; it ends by completing the level.
local f = cmdFactory
rounds = 0
outcome = "not yet"

local loop = f:Repeat()
loop:Add(f:Run(function() rounds = rounds + 1 end))
loop:Add(f:If(function() return rounds >= 3 end):Then(f:Run(loop:Break())))
loop:Add(f:WaitMillis(100))

local verdict = f:If(function() return rounds == 3 end)
    :Then(f:Run(function() outcome = "three rounds" end))
    :Else(f:Run(function() outcome = "wrong count" end))

local root = f:Sequence()
root:Add(f:CreateActor("hero", "Hero"))
root:Add(f:CreateActor("sign", "Sign"))
root:Add(f:SetPosition("sign", "High", 0, 1, 0))
root:Add(f:SetText("sign", "Hello", "#FFCC00", 48))
root:Add(f:MoveToPoint("hero", "West", "East", 0.5):FaceTarget())
root:Add(loop)
root:Add(verdict)
root:Add(f:CompleteLevel())
rootTask = root:Execute()
