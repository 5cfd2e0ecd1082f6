-- A bridge level: a white rope bridge hangs between two posts around the "West" point; lowering the hook onto the
-- middle of the bridge completes the level.
local f = cmdFactory
local setup = f:Sequence()
setup:Add(f:CreateActor("left", "Hero"))
setup:Add(f:CreateActor("right", "Hero"))
setup:Add(f:CreateActor("rod", "Hero"))
setup:Add(f:CreateActor("hook", "Hero"))
setup:Add(f:SetPosition("left", "West", -2, 1, 0))
setup:Add(f:SetPosition("right", "West", 2, 1, 0))
setup:Add(f:SetPosition("rod", "High", 0, 2, 0))
setup:Add(f:SetPosition("hook", "High", 0, 0, 0))
setup:Execute()

local root = f:Sequence()
root:Add(f:BuildBridge("bridge", "left", "right", "#FFFFFF", 25))
root:Add(f:Fishing("line"):AsSprings("rod", "hook"):AddTarget("West", 2, 2):AddCommandSpringsPassed(f:WaitMillis(100)))
root:Add(f:CompleteLevel())
rootTask = root:Execute()
