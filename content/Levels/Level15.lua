-- Level 15: count the apples on the tree and tap the card with their number.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel15"):Execute()

local setup = f:Sequence()
setup:Add(f:CreateActor("Card3", "L15_Card3"))
setup:Add(f:SetPosition("Card3", "Card3", 0, 0, 0))
setup:Add(f:CreateActor("Card4", "L15_Card4"))
setup:Add(f:SetPosition("Card4", "Card4", 0, 0, 0))
setup:Add(f:CreateActor("Card5", "L15_Card5"))
setup:Add(f:SetPosition("Card5", "Card5", 0, 0, 0))
setup:Add(f:AllowInput("Card3", true))
setup:Add(f:AllowInput("Card4", true))
setup:Add(f:AllowInput("Card5", true))

setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_15")))
level:Add(f:StartPlaying())
local quiz = f:Quiz()
quiz:AddAnswer("3", f:Touch("Card3"))
quiz:AddAnswer("4", f:Touch("Card4"))
quiz:AddAnswer("5", f:Touch("Card5"))
quiz:AddCorrectAnswer("4")
level:Add(quiz)

level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
