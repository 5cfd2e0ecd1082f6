-- Level 13: pull the fishing hook down to the fish and let go to catch it.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel13"):Execute()

local setup = f:Sequence()
setup:Add(f:CreateActor("Tip", "L13_Tip"))
setup:Add(f:SetPosition("Tip", "Tip", 0, 0, 0))
setup:Add(f:CreateActor("Hook", "L13_Hook"))
setup:Add(f:SetPosition("Hook", "Hook", 0, 0, 0))
setup:Add(f:CreateActor("Fish", "L13_Fish"))
setup:Add(f:SetPosition("Fish", "Fish", 0, 0, 0))
setup:Execute()

local task = f:Dialog("Task")
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_13")))
level:Add(f:StartPlaying())
local caught = f:Sequence()
caught:Add(f:SetParent("Fish", "Hook"))
caught:Add(f:WaitMillis(800))
level:Add(f:Fishing("Line"):AsSprings("Tip", "Hook"):SetWidth(0.04):AddTarget("Fish", 2, 1.4):AddCommandSpringsPassed(caught))
level:Add(f:RemoveActor("Task"))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
