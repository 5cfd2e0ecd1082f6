-- Level 9: drag the key into the padlock of the garden door.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel9"):Execute()

local setup = f:Sequence()
setup:Add(f:CreateActor("Key", "L9_Key"))
setup:Add(f:SetPosition("Key", "Key", 0, 0, 0))
setup:Add(f:AllowInput("Key", true))
setup:Add(f:AllowDrag("Key", true, false, false))
setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_9")))
level:Add(f:StartPlaying())
level:Add(f:DragOrder("Key", 0.2, "Lock", 1.4, 1.4))
level:Add(f:AllowDrag("Key", false, false, false))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
